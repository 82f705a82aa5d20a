namespace Lullhour.Engine.Audio;

/// <summary>One packet of Vorbis sound, as the decoder takes it, from whatever file held it.</summary>
internal sealed class VorbisPacket(byte[] bytes) : NVorbis.DataPacket
{
    private int m_Next;

    public byte[] Bytes => bytes;

    protected override int TotalBits => bytes.Length * 8;

    public override void Reset()
    {
        m_Next = 0;
        base.Reset();
    }

    protected override int ReadNextByte() => m_Next < bytes.Length ? bytes[m_Next++] : -1;
}
