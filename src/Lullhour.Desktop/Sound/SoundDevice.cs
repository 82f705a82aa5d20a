using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Lullhour.Desktop.Sound;

/// <summary>The system's default loudspeaker, which pulls from the mixer on a thread of its own.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    /// <summary>21 ms: short enough for a click to be heard at once, long enough to let the processor rest.</summary>
    private const int BlockFrames = 1024;

    private readonly float[] m_Block = new float[BlockFrames * AudioMixer.Channels];
    private readonly AudioMixer m_Mixer;
    private GCHandle<SoundDevice> m_Self;
    private SDL_AudioStream* m_Stream;

    private SoundDevice(AudioMixer mixer) => m_Mixer = mixer;

    /// <summary>Plays a mixer until the result is disposed; with no device, only its clock is kept going.</summary>
    public static IDisposable Open(AudioMixer mixer, Logger log)
    {
        var device = new SoundDevice(mixer);
        if (device.TryStart())
            return device;

        log.Warning($"No sound device could be opened, so nothing will be heard: {SDL_GetError()}");
        device.Dispose();
        return new SilentOutput(mixer);
    }

    public void Dispose()
    {
        // This waits for a pull that is under way.
        if (m_Stream is not null)
            SDL_DestroyAudioStream(m_Stream);
        m_Stream = null;
        m_Self.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(nint self, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var device = GCHandle<SoundDevice>.FromIntPtr(self).Target;
        var blockBytes = device.m_Block.Length * sizeof(float);
        for (; bytesNeeded > 0; bytesNeeded -= blockBytes)
        {
            device.m_Mixer.Render(device.m_Block);
            fixed (float* samples = device.m_Block)
                SDL_PutAudioStreamData(stream, (nint)samples, blockBytes);
        }
    }

    private bool TryStart()
    {
        // ALSA would print a page about a missing card, of which the log has one line to say.
        NativeErrors.Ignore("libasound.so.2", "snd_lib_error_set_handler");
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{BlockFrames}");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return false;

        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = AudioMixer.Channels,
            freq = AudioMixer.SampleRate,
        };
        m_Self = new GCHandle<SoundDevice>(this);
        m_Stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Pull, GCHandle<SoundDevice>.ToIntPtr(m_Self));
        return m_Stream is not null && SDL_ResumeAudioStreamDevice(m_Stream);
    }
}
