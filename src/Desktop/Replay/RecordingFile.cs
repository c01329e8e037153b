/*
 * Turns a Recording into bytes and back. Write builds the body, compresses it and puts the head
 * before it and the checksum after it; Read checks these in file order, then unpacks and parses
 * the body. WriteBody with WriteInput and ReadBody with ReadInput are mirror images: both sides
 * must handle the same fields in the same order and carry the same running frame and pointer
 * place, or everything after the first difference is misread. Failures that Read recognises reach
 * the caller as RecordingFileException with the recording's name in the message.
 */
using System.Collections.Immutable;
using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using CannonSquad.Engine;

namespace CannonSquad.Desktop.Replay;

/// <summary>
/// A recording on disk: a short plain head (the mark, the format, the body's length) and the body compressed with
/// Brotli, then a checksum of the compressed body, so that a file cut short or damaged is told as such and never read
/// as a different run. Inputs are written as the change since the one before: frames as a count since the last event,
/// and a pointer on whole pixels (a mouse) as its move from the last such place; other places keep their exact bits.
/// </summary>
public static class RecordingFile
{
    /// <summary>
    /// Stored in one byte after the mark. Read refuses a larger number as newer and anything below
    /// 1 as damage.
    /// </summary>
    public const int Format = 1;

    /// <summary>
    /// Eight ASCII bytes, which the 8 in HeadLength must match.
    /// </summary>
    private static readonly ImmutableArray<byte> Mark = [.. "CSREPLAY"u8.ToArray()];
    /// <summary>
    /// The mark fills bytes 0 to 7, the format byte 8 and the body's length bytes 9 to 12, so the
    /// body starts at 13.
    /// </summary>
    private const int HeadLength = 8 + 1 + 4;
    /// <summary>
    /// The first half of a 32-byte SHA-256 hash.
    /// </summary>
    private const int ChecksumLength = 16;

    // A body is a few kilobytes a level; anything near this is not one of ours.
    private const int LargestBody = 64 << 20;

    // In a pointer's button byte: its place is written as whole pixels moved since the last place written so.
    private const int WholeMoveFlag = 8;
    /// <summary>
    /// 1,048,576, far below 2^24, up to which a float holds each whole number exactly; the
    /// difference of two such places also fits easily in an int after zigzag.
    /// </summary>
    private const float LargestWholePixel = 1 << 20;

    /// <summary>
    /// A compressed body of 1000 bytes gives a file of 13 + 1000 + 16 = 1029 bytes.
    /// </summary>
    public static byte[] Write(Recording recording)
    {
        byte[] body = Compress(WriteBody(recording));
        var file = new MemoryStream(HeadLength + body.Length + ChecksumLength);
        file.Write(Mark.AsSpan());
        file.WriteByte(Format);
        Span<byte> length = stackalloc byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(length, body.Length);
        file.Write(length);
        file.Write(body);
        file.Write(Checksum(body));
        return file.ToArray();
    }

    /// <summary>Writes the file whole or not at all: a temporary file beside it, renamed over it.</summary>
    public static void Save(Recording recording, string path)
    {
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // The temporary file lies in the target's own folder, so the move is a rename and not a
        // copy between volumes. The process id keeps two running games from writing to the same
        // one.
        string temporary = $"{full}.{Environment.ProcessId}.tmp";
        try
        {
            File.WriteAllBytes(temporary, Write(recording));
            File.Move(temporary, full, overwrite: true);
        }
        finally
        {
            // After a successful move the temporary file is gone, so this removes it only when
            // writing or moving failed.
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }

    /// <summary>Reads the file at <paramref name="path"/>; a file that cannot be read or is not a good recording throws <see cref="RecordingFileException"/>.</summary>
    public static Recording Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new RecordingFileException($"The recording {path} cannot be read: {e.Message}");
        }
        return Read(bytes, path);
    }

    /// <summary>Reads a recording; <paramref name="name"/> is how messages call it.</summary>
    public static Recording Read(ReadOnlySpan<byte> file, string name)
    {
        if (file.Length == 0) throw new RecordingFileException($"The recording {name} is empty.");
        // Only as many mark bytes as the file has are compared, so a file cut inside the mark
        // counts as cut short and not as foreign: one holding just "CSR" passes here and is then
        // reported as having 3 of 13 bytes.
        int markSeen = Math.Min(file.Length, Mark.Length);
        if (!file[..markSeen].SequenceEqual(Mark.AsSpan(0, markSeen)))
            throw new RecordingFileException($"{name} is not a recording of {GameInfo.Title}.");
        if (file.Length < HeadLength) throw CutShort(name, file.Length, HeadLength);
        int format = file[Mark.Length];
        // Judged before the length and the checksum, since a newer format may lay out the rest
        // differently.
        if (format > Format)
            throw new RecordingFileException($"The recording {name} is of a newer format ({format}) than this build reads ({Format}); replay it with the build that made it.");
        if (format < 1) throw Damaged(name, $"its format number is {format}");
        int bodyLength = System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(file.Slice(Mark.Length + 1, 4));
        // Must come before the slices below, which need a length that is not negative.
        if (bodyLength is < 0 or > LargestBody) throw Damaged(name, "its length field makes no sense");
        long whole = (long)HeadLength + bodyLength + ChecksumLength;
        if (file.Length < whole) throw CutShort(name, file.Length, whole);
        if (file.Length > whole) throw Damaged(name, $"{file.Length - whole} bytes follow its end");
        ReadOnlySpan<byte> body = file.Slice(HeadLength, bodyLength);
        // Checked before unpacking, so accidental damage is reported here and not as a puzzling
        // Brotli or parsing error.
        if (!Checksum(body).AsSpan().SequenceEqual(file.Slice(HeadLength + bodyLength, ChecksumLength)))
            throw Damaged(name, "its contents do not match their checksum");
        try
        {
            // A body can match its checksum and still break the parser's rules; the exceptions
            // listed below are what unpacking and parsing throw then, and their text becomes the
            // reason in the message.
            return ReadBody(Decompress(body));
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException or IOException or FormatException or ArgumentException or OverflowException)
        {
            throw Damaged(name, e.Message);
        }
    }

    private static RecordingFileException CutShort(string name, long has, long needs) =>
        new($"The recording {name} is cut short: it has {has} of the {needs} bytes it should have.");

    private static RecordingFileException Damaged(string name, string why) => new($"The recording {name} is damaged: {why}.");

    private static byte[] Checksum(ReadOnlySpan<byte> body) => SHA256.HashData(body)[..ChecksumLength];

    private static byte[] Compress(byte[] raw)
    {
        var packed = new MemoryStream();
        // The Brotli stream writes its last block when disposed, so it must be closed before
        // ToArray; leaveOpen keeps the memory stream usable after that.
        using (var brotli = new BrotliStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) brotli.Write(raw);
        return packed.ToArray();
    }

    private static byte[] Decompress(ReadOnlySpan<byte> packed)
    {
        using var brotli = new BrotliStream(new MemoryStream(packed.ToArray()), CompressionMode.Decompress);
        var raw = new MemoryStream();
        byte[] chunk = new byte[16384];
        int read;
        while ((read = brotli.Read(chunk)) > 0)
        {
            raw.Write(chunk, 0, read);
            // Tested after each chunk, so a small file that unpacks to a huge one is stopped at
            // most 16384 bytes past the limit.
            if (raw.Length > LargestBody) throw new InvalidDataException("it unpacks to more than a recording holds");
        }
        return raw.ToArray();
    }

    /// <summary>
    /// The order of these writes is the format itself, and ReadBody reads in the same order.
    /// </summary>
    private static byte[] WriteBody(Recording r)
    {
        var raw = new MemoryStream();
        using var w = new BinaryWriter(raw, Encoding.UTF8, leaveOpen: true);
        w.Write(r.Build);
        w.Write(r.Seed);
        w.Write(r.Day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        RunChoices c = r.Choices;
        // Missing choices are written as an empty string or -1, which ReadBody turns back into
        // null; an empty scene name therefore also comes back as null.
        w.Write(c.Scene ?? "");
        w.Write(c.Level ?? -1);
        w.Write(c.LoginFails);
        w.Write(c.InstantLogin);
        w.Write(c.Headless);
        w.Write(c.Bot);
        w.Write(c.BotSkill);
        w.Write((byte)c.BotStyle);
        w.Write(c.Levels ?? -1);
        w.Write(r.Store != null);
        if (r.Store != null)
        {
            w.Write7BitEncodedInt(r.Store.Length);
            w.Write(r.Store);
        }
        w.Write7BitEncodedInt(r.Frames);
        w.Write(r.FinalCheck);
        w.Write7BitEncodedInt(r.Checks.Count);
        foreach (ulong check in r.Checks) w.Write(check);
        w.Write7BitEncodedInt(r.Inputs.Count);
        int frame = 0;
        (int X, int Y) pointer = (0, 0);
        foreach (RecordedInput input in r.Inputs)
        {
            // Frames 5, 5 and 9 are written as 5, 0 and 4. Inputs in frame order keep these counts
            // small, mostly a single byte.
            w.Write7BitEncodedInt(input.Frame - frame);
            frame = input.Frame;
            WriteInput(w, input, ref pointer);
        }
        w.Flush();
        return raw.ToArray();
    }

    private static void WriteInput(BinaryWriter w, RecordedInput input, ref (int X, int Y) pointer)
    {
        // The kind decides what follows; Cancel and the two focus kinds have nothing after this
        // byte.
        w.Write((byte)input.Kind);
        switch (input.Kind)
        {
            // From (100, 200) to (103, 198) the moves are 3 and -2, written by ZigZag as 6 and 3
            // in one byte each, where two floats would take eight.
            case RecordedInputKind.Pointer when IsWhole(input.Amount.x) && IsWhole(input.Amount.y):
                w.Write((byte)(input.Code | WholeMoveFlag));
                int x = (int)input.Amount.x, y = (int)input.Amount.y;
                w.Write7BitEncodedInt(ZigZag(x - pointer.X));
                w.Write7BitEncodedInt(ZigZag(y - pointer.Y));
                pointer = (x, y);
                break;
            // The running place is left alone here, as in ReadPointer, so the next whole move
            // counts from the last whole place and not from this one.
            case RecordedInputKind.Pointer:
                w.Write((byte)input.Code);
                w.Write(input.Amount.x);
                w.Write(input.Amount.y);
                break;
            case RecordedInputKind.Scroll:
                w.Write(input.Amount.x);
                w.Write(input.Amount.y);
                break;
            case RecordedInputKind.KeyDown or RecordedInputKind.KeyUp:
                // One byte holds the key, so its number must not exceed 255.
                w.Write((byte)input.Code);
                break;
            case RecordedInputKind.Acceleration:
                w.Write(input.Amount.x);
                w.Write(input.Amount.y);
                w.Write(input.Amount.z);
                break;
            case RecordedInputKind.ScreenSize:
                w.Write7BitEncodedInt(input.ScreenWidth);
                w.Write7BitEncodedInt(input.ScreenHeight);
                break;
        }
    }

    private static Recording ReadBody(byte[] raw)
    {
        using var r = new BinaryReader(new MemoryStream(raw), Encoding.UTF8);
        string build = r.ReadString();
        int seed = r.ReadInt32();
        DateOnly day = DateOnly.ParseExact(r.ReadString(), "yyyy-MM-dd", CultureInfo.InvariantCulture);
        string scene = r.ReadString();
        int level = r.ReadInt32();
        bool loginFails = r.ReadBoolean(), instantLogin = r.ReadBoolean(), headless = r.ReadBoolean(), bot = r.ReadBoolean();
        float botSkill = r.ReadSingle();
        byte style = r.ReadByte();
        // A cast accepts any number, so an undefined style has to be refused by hand.
        if (!Enum.IsDefined((CannonSquad.Bot.BotStyle)style)) throw new FormatException($"there is no bot style {style}");
        int levels = r.ReadInt32();
        var choices = new RunChoices(scene.Length == 0 ? null : scene, level < 0 ? null : level, loginFails, instantLogin, headless, bot, botSkill,
            (CannonSquad.Bot.BotStyle)style, levels < 0 ? null : levels);
        byte[]? store = r.ReadBoolean() ? ReadExactly(r, Count(r, raw, "store")) : null;
        var recording = new Recording { Build = build, Seed = seed, Day = day, Choices = choices, Store = store, Frames = r.Read7BitEncodedInt() };
        if (recording.Frames < 1) throw new FormatException("it holds no frames");
        recording.FinalCheck = r.ReadUInt64();
        int checks = Count(r, raw, "state checks");
        // One check for each full 60 frames: a run of 150 frames has 2, and its end is covered by
        // FinalCheck.
        if (checks != recording.Frames / Recording.CheckEveryFrames) throw new FormatException($"it holds {checks} state checks for {recording.Frames} frames");
        for (int i = 0; i < checks; i++) recording.Checks.Add(r.ReadUInt64());
        int inputs = Count(r, raw, "inputs");
        int frame = 0;
        (int X, int Y) pointer = (0, 0);
        for (int i = 0; i < inputs; i++)
        {
            // An overflowing sum throws, and Read reports it as damage, where wrapping would give
            // a negative frame.
            frame = checked(frame + r.Read7BitEncodedInt());
            // An input at frame N is seen by frame N + 1, so in a run of 100 frames the last
            // usable number is 99.
            if (frame >= recording.Frames) throw new FormatException($"an input comes after its last frame ({frame} of {recording.Frames})");
            recording.Inputs.Add(ReadInput(r, frame, ref pointer));
        }
        // Leftover bytes mean the reader and the file disagree about the layout, even if each
        // field so far looked right.
        if (r.BaseStream.Position != raw.Length) throw new FormatException("something follows its last input");
        return recording;
    }

    private static RecordedInput ReadInput(BinaryReader r, int frame, ref (int X, int Y) pointer)
    {
        var kind = (RecordedInputKind)r.ReadByte();
        // C# evaluates arguments from left to right, so the reads inside one constructor call take
        // x, y and z in the order they were written.
        return kind switch
        {
            RecordedInputKind.Pointer => ReadPointer(r, frame, ref pointer),
            RecordedInputKind.Scroll => new RecordedInput(frame, kind, 0, new Vec3(r.ReadSingle(), r.ReadSingle(), 0f)),
            RecordedInputKind.KeyDown or RecordedInputKind.KeyUp => new RecordedInput(frame, kind, Key(r.ReadByte())),
            RecordedInputKind.Acceleration => new RecordedInput(frame, kind, 0, new Vec3(r.ReadSingle(), r.ReadSingle(), r.ReadSingle())),
            RecordedInputKind.ScreenSize => RecordedInput.Screen(frame, Side(r.Read7BitEncodedInt()), Side(r.Read7BitEncodedInt())),
            RecordedInputKind.Cancel or RecordedInputKind.FocusGained or RecordedInputKind.FocusLost => new RecordedInput(frame, kind),
            _ => throw new FormatException($"there is no input of kind {(byte)kind}"),
        };
    }

    private static RecordedInput ReadPointer(BinaryReader r, int frame, ref (int X, int Y) pointer)
    {
        int buttons = r.ReadByte();
        // Only the three button bits and the whole-move flag may be set, so any value above 15 is
        // refused.
        if ((buttons & ~(WholeMoveFlag | 7)) != 0) throw new FormatException($"a pointer's buttons read {buttons}");
        if ((buttons & WholeMoveFlag) == 0)
            return new RecordedInput(frame, RecordedInputKind.Pointer, buttons, new Vec3(r.ReadSingle(), r.ReadSingle(), 0f));
        // Each move is added to the last whole place, then that place is advanced just as
        // WriteInput does.
        int x = checked(pointer.X + UnZigZag(r.Read7BitEncodedInt())), y = checked(pointer.Y + UnZigZag(r.Read7BitEncodedInt()));
        pointer = (x, y);
        return new RecordedInput(frame, RecordedInputKind.Pointer, buttons & 7, new Vec3(x, y, 0f));
    }

    // Whole pixels near the screen, where a float and an int hold the same value (negative zero keeps its bits instead).
    private static bool IsWhole(float v) => MathF.Abs(v) <= LargestWholePixel && v == MathF.Round(v) && !(v == 0f && float.IsNegative(v));

    /// <summary>
    /// Folds the sign into the lowest bit: 0, -1, 1, -2, 2 become 0, 1, 2, 3, 4. A small negative
    /// move then takes one byte, where the 7-bit encoding needs five for a plain negative int.
    /// </summary>
    private static int ZigZag(int v) => (v << 1) ^ (v >> 31);

    /// <summary>
    /// Undoes ZigZag: 3 shifts to 1, and its odd lowest bit inverts that to -2. The shift is
    /// unsigned so that a set top bit is not copied down.
    /// </summary>
    private static int UnZigZag(int v) => (int)((uint)v >> 1) ^ -(v & 1);

    /// <summary>
    /// Zero is refused whether or not the enum defines it.
    /// </summary>
    private static int Key(byte code) => Enum.IsDefined((KeyCode)code) && code != 0 ? code : throw new FormatException($"there is no key {code}");

    /// <summary>
    /// Checked before RecordedInput.Screen packs both sides into one int, with 16 bits for the
    /// height.
    /// </summary>
    private static int Side(int pixels) => pixels is >= 1 and <= WindowPlacement.MaxSide ? pixels : throw new FormatException($"a screen side of {pixels} pixels");

    // A count can be no larger than the bytes left, whatever a damaged file says.
    private static int Count(BinaryReader r, byte[] raw, string what)
    {
        // The count is read first, so the position below is already past it. Each counted item
        // takes at least one byte, which makes the bytes left a true upper bound and keeps a false
        // count from causing a huge allocation or loop.
        int n = r.Read7BitEncodedInt();
        if (n < 0 || n > raw.Length - r.BaseStream.Position) throw new FormatException($"its count of {what} ({n}) is more than it holds");
        return n;
    }

    private static byte[] ReadExactly(BinaryReader r, int count)
    {
        // ReadBytes returns a shorter array at the stream's end and does not throw, hence the
        // length check.
        byte[] bytes = r.ReadBytes(count);
        if (bytes.Length != count) throw new EndOfStreamException("it ends inside the store");
        return bytes;
    }
}
