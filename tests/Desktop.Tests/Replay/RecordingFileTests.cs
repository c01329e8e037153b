/*
 * Writes recordings to bytes in memory, reads them back and compares, then gives the reader files
 * that are bad in known ways and checks the text of the RecordingFileException. The good
 * recordings come from SampleRecordings or are built in place. Bad files start as good bytes that
 * Damage alters: UnusableFiles pairs a label, which must be a case in Damage, with a part of the
 * message that RecordingFile.Read has to give.
 */
using CannonSquad.Desktop.Replay;

namespace CannonSquad.Desktop.Tests;

/// <summary>A recording reads back as written; a file that is not a good one is told as what it is, never read as another run.</summary>
public sealed class RecordingFileTests
{
    [Fact]
    public void ARecording_ReadsBack_AsItWasWritten()
    {
        Recording written = SampleRecordings.EveryKind();
        Recording read = RecordingFile.Read(RecordingFile.Write(written), "sample");

        Assert.Equal(written.Build, read.Build);
        Assert.Equal(written.Seed, read.Seed);
        Assert.Equal(written.Day, read.Day);
        Assert.Equal(written.Choices, read.Choices);
        Assert.Equal(written.Store, read.Store);
        Assert.Equal(written.Frames, read.Frames);
        Assert.Equal(written.FinalCheck, read.FinalCheck);
        Assert.Equal(written.Checks, read.Checks);
        Assert.Equal(written.Inputs, read.Inputs);
        // To the bit: a replay must feed the very floats the run was fed (negative zero included).
        Assert.Equal(written.Inputs.Select(Bits), read.Inputs.Select(Bits));
    }

    /// <summary>
    /// As floats -0f equals 0f, yet their bits are int.MinValue and 0, so comparing bits catches a
    /// lost sign that float equality lets through.
    /// </summary>
    private static (int, int, int) Bits(RecordedInput i) =>
        (BitConverter.SingleToInt32Bits(i.Amount.x), BitConverter.SingleToInt32Bits(i.Amount.y), BitConverter.SingleToInt32Bits(i.Amount.z));

    [Fact]
    public void ARunWithoutAStoreOrOptions_ReadsBackWithout()
    {
        // Store is left unset and the nullable choices are null. A state check falls on every 60th
        // frame, so 59 frames end before the first one and an empty Checks list is right for this
        // run.
        var written = new Recording
        {
            Build = "b",
            Seed = 0,
            Day = new DateOnly(2025, 1, 1),
            Choices = new RunChoices(null, null, false, true, true, false, 1f, Bot.BotStyle.Aim, null),
            Frames = 59,
        };
        Recording read = RecordingFile.Read(RecordingFile.Write(written), "bare");
        // Null, not an empty array: a run without a store must stay distinct from one whose store
        // is empty.
        Assert.Null(read.Store);
        Assert.Equal(written.Choices, read.Choices);
        Assert.Empty(read.Checks);
        Assert.Empty(read.Inputs);
    }

    public static TheoryData<string, string> UnusableFiles => new()
    {
        // what is done to a good file, what the message says
        { "empty", "is empty" },
        { "cut inside the mark", "is cut short" },
        { "cut inside the head", "is cut short" },
        { "cut inside the body", "is cut short: it has" },
        { "cut inside the checksum", "is cut short" },
        { "random bytes", "is not a recording of" },
        { "a text file", "is not a recording of" },
        { "a byte of the body changed", "is damaged: its contents do not match their checksum" },
        { "bytes after its end", "is damaged: 3 bytes follow its end" },
        { "a newer format", "newer format (2)" },
        { "format 0", "is damaged: its format number is 0" },
        { "a length past any recording", "is damaged: its length field makes no sense" },
    };

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void AFileThatIsNotAGoodRecording_IsToldAsSuch(string damage, string message)
    {
        byte[] good = RecordingFile.Write(SampleRecordings.EveryKind());
        byte[] file = Damage(good, damage);
        // The bytes are already in memory, so "bug.rec" is only the name the message has to
        // repeat.
        var e = Assert.Throws<RecordingFileException>(() => RecordingFile.Read(file, "bug.rec"));
        Assert.Contains(message, e.Message);
        Assert.Contains("bug.rec", e.Message);
    }

    [Fact]
    public void AGoodChecksumOverABodyThatDoesNotRead_IsDamaged()
    {
        // Written by this format's writer but holding an input after the last frame: a recording no run makes.
        Recording r = SampleRecordings.EveryKind();
        // Frames count from 0, so the sample's 200 frames end at 199 and an input at frame 200 is
        // one too late. Write gives it a matching checksum, so the reader has to find the fault in
        // the contents.
        r.Inputs.Add(new RecordedInput(r.Frames, RecordedInputKind.Cancel));
        var e = Assert.Throws<RecordingFileException>(() => RecordingFile.Read(RecordingFile.Write(r), "odd.rec"));
        Assert.Contains("is damaged: an input comes after its last frame", e.Message);
    }

    [Fact]
    public void AFileThatCannotBeRead_SaysWhy()
    {
        // The new Guid in the name keeps the path from matching a file that exists. Load has to
        // turn the failed read into a RecordingFileException.
        string missing = Path.Combine(Path.GetTempPath(), $"no-such-recording-{Guid.NewGuid():N}.rec");
        var e = Assert.Throws<RecordingFileException>(() => RecordingFile.Load(missing));
        Assert.Contains("cannot be read", e.Message);
    }

    private static byte[] Damage(byte[] good, string damage)
    {
        // Works on a copy, since some cases change bytes in place and the caller's array should
        // stay good.
        byte[] file = (byte[])good.Clone();
        switch (damage)
        {
            case "empty": return [];
            case "cut inside the mark": return file[..4];
            case "cut inside the head": return file[..10];
            case "cut inside the body": return file[..(file.Length / 2)];
            case "cut inside the checksum": return file[..^5];
            // The fixed seed gives the same 500 bytes on each run, so a failure can be repeated.
            case "random bytes": return new Random(3).GetItems<byte>(Enumerable.Range(0, 256).Select(b => (byte)b).ToArray(), 500);
            case "a text file": return "{\"version\":1}"u8.ToArray();
            // XOR flips one bit, so the byte changes whatever it held; a fixed value could happen
            // to equal the old one.
            case "a byte of the body changed": file[20] ^= 0x40; return file;
            case "bytes after its end": return [.. file, 1, 2, 3];
            // Byte 8 holds the format number: 2 here must show up in the message as "(2)", and 0
            // below is told as damage, not as a newer format.
            case "a newer format": file[8] = 2; return file;
            case "format 0": file[8] = 0; return file;
            case "a length past any recording": file[12] = 0x7F; return file;
            // A label added to UnusableFiles without a case here fails its test at once, because
            // Damage is called outside Assert.Throws.
            default: throw new ArgumentException(damage);
        }
    }
}
