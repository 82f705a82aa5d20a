/*
 * Builds the bytes of a single-track MIDI file in memory from notes timed in seconds, not beats.
 * Set-up messages, note messages and the end marker are gathered with their absolute times, put in
 * order, and written with the ticks that have passed since the message before. Two helpers encode
 * the header's fixed-width numbers and those variable-length gaps.
 */
namespace Lullhour.Content;

/// <summary>Writes one player's performed notes as a standard MIDI file.</summary>
internal static class MidiFile
{
    private const byte NOTE_OFF = 0x80;
    private const byte NOTE_ON = 0x90;
    private const byte CONTROL = 0xB0;
    private const byte PROGRAM = 0xC0;
    private const byte PAN = 10;
    private const byte REVERB_SEND = 91;

    // At the format's default tempo this makes a tick one millisecond.
    private const int TICKS_PER_BEAT = 500;

    public static byte[] Write(Player player, IEnumerable<Note> notes, double seconds)
    {
        List<(double Time, byte[] Message)> events =
        [
            (0, [PROGRAM, (byte)player.Program]),
            (0, [CONTROL, PAN, (byte)(64 + 63 * player.Pan)]),
            (0, [CONTROL, REVERB_SEND, 90]),
        ];
        foreach (var key in notes.OrderBy(note => note.Start).GroupBy(note => (byte)note.Key))
        {
            // A key is let go before it is struck again, or its release would silence the new note.
            foreach (var (note, next) in key.Zip(key.Skip(1).Select(note => note.Start).Append(seconds)))
            {
                events.Add((note.Start, [NOTE_ON, key.Key, (byte)Math.Clamp(note.Velocity, 1, 127)]));
                events.Add((Math.Min(note.End, next), [NOTE_OFF, key.Key, 0]));
            }
        }

        events.Add((seconds, [0xFF, 0x2F, 0]));

        var track = new List<byte>();
        var now = 0;
        // The sort is stable, so messages of one moment keep the order they were added in: set-up
        // before notes, a key's release before its next stroke, the end marker last.
        foreach (var (time, message) in events.OrderBy(entry => entry.Time))
        {
            // Gaps are taken between whole absolute ticks, so rounding never adds up.
            var tick = (int)(time * 1000);
            track.AddRange([.. VariableLength(tick - now), .. message]);
            now = tick;
        }

        return
        [
            .. "MThd"u8, .. BigEndian(6, 4), .. BigEndian(0, 2), .. BigEndian(1, 2), .. BigEndian(TICKS_PER_BEAT, 2),
            .. "MTrk"u8, .. BigEndian(track.Count, 4), .. track,
        ];
    }

    private static IEnumerable<byte> BigEndian(int value, int bytes) =>
        Enumerable.Range(1, bytes).Select(index => (byte)(value >> 8 * (bytes - index)));

    /// <summary>
    /// Seven bits go in each byte, and all but the last carry the high bit: 200 becomes 0x81 0x48.
    /// </summary>
    private static byte[] VariableLength(int value, int more = 0) =>
        [.. value < 0x80 ? [] : VariableLength(value >> 7, 0x80), (byte)(value & 0x7F | more)];
}
