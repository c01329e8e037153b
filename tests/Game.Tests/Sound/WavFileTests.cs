/*
 * Checks the sound encoder: samples in, the bytes of a 16-bit PCM WAV file out. The header is read
 * back field by field at its fixed offsets, then the float conversion and the clip overload are
 * checked against hand-worked values.
 */
using System.Buffers.Binary;
using CannonSquad.Content.Sound;
using CannonSquad.Engine;

namespace CannonSquad.Game.Tests.Sound;

public sealed class WavFileTests
{
    [Fact]
    public void Encode_WritesAStandardPcmHeaderAndTheSamples()
    {
        short[] samples = { 0, 1000, -1000, short.MaxValue, -32767, 7 };
        byte[] wav = WavFile.Encode(samples, 2, 22050);
        ReadOnlySpan<byte> b = wav;

        Assert.Equal(WavFile.HeaderSize + samples.Length * 2, wav.Length);
        Assert.True(b[..4].SequenceEqual("RIFF"u8));
        // The RIFF size leaves out the eight bytes of the tag and of the size field itself.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(b[4..]));
        Assert.True(b[8..16].SequenceEqual("WAVEfmt "u8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(b[16..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b[20..]));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(b[22..]));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(b[24..]));
        // Bytes per second: 22050 frames of two channels at two bytes each, so 88200; the next
        // field is one frame, 2 * 2 = 4 bytes.
        Assert.Equal(22050 * 2 * 2, BinaryPrimitives.ReadInt32LittleEndian(b[28..]));
        Assert.Equal(4, BinaryPrimitives.ReadInt16LittleEndian(b[32..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(b[34..]));
        Assert.True(b[36..40].SequenceEqual("data"u8));
        Assert.Equal(samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(b[40..]));
        for (int i = 0; i < samples.Length; i++)
            Assert.Equal(samples[i], BinaryPrimitives.ReadInt16LittleEndian(b[(WavFile.HeaderSize + i * 2)..]));
    }

    [Fact]
    public void ToPcm16_RoundsAndClamps()
    {
        // Half of full scale comes out as 16384, and values beyond ±1 are clamped symmetrically:
        // -2 gives -32767, not -32768.
        Assert.Equal(new short[] { 0, 16384, -16384, 32767, -32767, 32767 }, WavFile.ToPcm16(new[] { 0f, 0.5f, -0.5f, 1f, -2f, 3f }));
    }

    [Fact]
    public void AClip_EncodesItsOwnSamples_OrSilenceOfItsLength()
    {
        byte[] fromFloats = WavFile.Encode(new AudioClip("f", new[] { 0.5f, -0.5f }, 1, 8000));
        Assert.Equal(16384, BinaryPrimitives.ReadInt16LittleEndian(fromFloats.AsSpan(WavFile.HeaderSize)));

        // This clip has a length but no samples: 0.5 s at 8000 Hz mono must give 4000 zero
        // samples.
        byte[] silent = WavFile.Encode(new AudioClip("s", 0.5f, 1, 8000));
        Assert.Equal(WavFile.HeaderSize + 4000 * 2, silent.Length);
        Assert.All(silent[WavFile.HeaderSize..], b => Assert.Equal(0, b));
    }
}
