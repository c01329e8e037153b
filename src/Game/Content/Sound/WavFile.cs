using System.Buffers.Binary;
using CannonSquad.Engine;

namespace CannonSquad.Content.Sound;

/// <summary>Writes 16-bit PCM WAV data: for listening to the generated sounds and for handing clips to the audio device.</summary>
public static class WavFile
{
    public const int HeaderSize = 44;

    /// <summary>Float samples in -1..1 as 16-bit samples, rounded and clamped.</summary>
    public static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            pcm[i] = (short)Math.Clamp(Math.Round(samples[i] * 32767.0), -32767, 32767);
        return pcm;
    }

    /// <summary>The clip as a complete WAV file; a clip without samples gives silence of its length.</summary>
    public static byte[] Encode(AudioClip clip)
    {
        short[] pcm = clip.PcmSamples ?? (clip.FloatSamples != null ? ToPcm16(clip.FloatSamples) : new short[clip.Frames * clip.Channels]);
        return Encode(pcm, clip.Channels, clip.SampleRate);
    }

    public static byte[] Encode(short[] samples, int channels, int sampleRate)
    {
        int dataBytes = samples.Length * 2;
        var bytes = new byte[HeaderSize + dataBytes];
        Span<byte> h = bytes;
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteInt32LittleEndian(h[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(h[8..]);
        "fmt "u8.CopyTo(h[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(h[(HeaderSize + i * 2)..], samples[i]);
        return bytes;
    }
}
