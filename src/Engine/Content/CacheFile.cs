using System.Buffers.Binary;
using System.IO.Hashing;
using System.Security.Cryptography;
using System.Text;

namespace CannonSquad.Engine;

/// <summary>
/// A file that keeps something costly to make (pictures, a font atlas) from one run to the next. It is trusted only
/// when it is whole and was made from the same inputs: its header holds the key (a hash of those inputs), the
/// lengths of the payload's two parts and an XxHash64 of the payload. A missing, short, damaged, stale or
/// unreadable file reads as a miss and the caller makes the thing again. Writes go to a temporary file renamed into
/// place; failures are logged, never thrown, so a cache can only cost time, never a start.
/// The payload is a small head (sizes, names) and a bulk (the pixels), read back as two arrays: the pixels land
/// in the array the picture keeps, with no copy, and checking them costs a millisecond, not the SHA-256's seven.
/// </summary>
public static class CacheFile
{
    /// <summary>The size of a key, in bytes.</summary>
    public const int HashSize = 32;

    private const int MagicSize = 8;
    private const int PayloadHashSize = 8;
    private const int HeaderSize = MagicSize + HashSize + 2 * sizeof(long) + PayloadHashSize;

    private static ReadOnlySpan<byte> Magic => "CSQCACH2"u8;

    // Files of the builds before the payload had two parts: only stale, not damaged.
    private static ReadOnlySpan<byte> OlderMagic => "CSQCACHE"u8;

    /// <summary>The key of what a cache entry is made from: a hash of <paramref name="parts"/> (any text that, changed, changes the result).</summary>
    public static byte[] Key(params string[] parts)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (string part in parts)
        {
            hash.AppendData(Encoding.UTF8.GetBytes(part));
            hash.AppendData([0]);
        }
        return hash.GetHashAndReset();
    }

    /// <summary>The hash of some bytes, to put into a <see cref="Key"/> (for instance a font file's).</summary>
    public static string HashOf(ReadOnlySpan<byte> data) => Convert.ToHexString(SHA256.HashData(data));

    /// <summary>
    /// The payload stored at <paramref name="path"/> under <paramref name="key"/>, its head and its bulk as written
    /// (a payload written whole is all head), or null when there is no whole file made with that key.
    /// </summary>
    public static (byte[] Head, byte[] Bulk)? Read(string path, ReadOnlySpan<byte> key)
    {
        if (key.Length != HashSize) throw new ArgumentException($"A cache key has {HashSize} bytes, not {key.Length}.", nameof(key));
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.SequentialScan);
            long length = file.Length;
            if (length < HeaderSize) return Damaged(path, "it is cut short");
            Span<byte> header = stackalloc byte[HeaderSize];
            file.ReadExactly(header);
            if (header[..MagicSize].SequenceEqual(OlderMagic))
            {
                Log.Info($"Cache {path} was made by an older build; making it again");
                return null;
            }
            if (!header[..MagicSize].SequenceEqual(Magic)) return Damaged(path, "it is not a cache file");
            if (!header.Slice(MagicSize, HashSize).SequenceEqual(key))
            {
                Log.Info($"Cache {path} was made from other inputs; making it again");
                return null;
            }
            long headLength = BinaryPrimitives.ReadInt64LittleEndian(header.Slice(MagicSize + HashSize, sizeof(long)));
            long bulkLength = BinaryPrimitives.ReadInt64LittleEndian(header.Slice(MagicSize + HashSize + sizeof(long), sizeof(long)));
            if (headLength < 0 || bulkLength < 0 || headLength + bulkLength != length - HeaderSize)
                return Damaged(path, $"it holds {length - HeaderSize} bytes, not {headLength} and {bulkLength}");
            var head = new byte[headLength];
            var bulk = new byte[bulkLength];
            file.ReadExactly(head);
            file.ReadExactly(bulk);
            var hash = new XxHash64();
            hash.Append(head);
            hash.Append(bulk);
            Span<byte> actual = stackalloc byte[PayloadHashSize];
            hash.GetCurrentHash(actual);
            if (!actual.SequenceEqual(header[(HeaderSize - PayloadHashSize)..])) return Damaged(path, "its contents do not match their hash");
            return (head, bulk);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot read the cache {path} ({e.Message}); making it again");
            return null;
        }
    }

    /// <summary>Stores <paramref name="payload"/> at <paramref name="path"/> under <paramref name="key"/>, creating the folder; returns whether it did.</summary>
    public static bool Write(string path, ReadOnlySpan<byte> key, ReadOnlySpan<byte> payload) => Write(path, key, payload, default);

    /// <summary>Stores a payload of <paramref name="head"/> then <paramref name="bulk"/>, which <see cref="Read"/> gives back apart.</summary>
    public static bool Write(string path, ReadOnlySpan<byte> key, ReadOnlySpan<byte> head, ReadOnlySpan<byte> bulk)
    {
        if (key.Length != HashSize) throw new ArgumentException($"A cache key has {HashSize} bytes, not {key.Length}.", nameof(key));
        string temporary = $"{path}.{Environment.ProcessId}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            Span<byte> header = stackalloc byte[HeaderSize];
            Magic.CopyTo(header);
            key.CopyTo(header[MagicSize..]);
            BinaryPrimitives.WriteInt64LittleEndian(header[(MagicSize + HashSize)..], head.Length);
            BinaryPrimitives.WriteInt64LittleEndian(header[(MagicSize + HashSize + sizeof(long))..], bulk.Length);
            var hash = new XxHash64();
            hash.Append(head);
            hash.Append(bulk);
            hash.GetCurrentHash(header[(HeaderSize - PayloadHashSize)..]);
            // Not flushed to the disk: a file a power cut leaves half written fails its hash and is made again.
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(header);
                file.Write(head);
                file.Write(bulk);
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only time is lost, and a data folder that cannot be written is already reported by the store.
            Log.Info($"Cannot write the cache {path} ({e.Message}); the next start makes it again");
            TryDelete(temporary);
            return false;
        }
    }

    private static (byte[], byte[])? Damaged(string path, string reason)
    {
        Log.Warning($"Cache {path} is damaged ({reason}); making it again");
        return null;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind: never read, as only the renamed file is.
        }
    }
}
