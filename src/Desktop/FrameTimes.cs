using System.Diagnostics;

namespace CannonSquad.Desktop;

/// <summary>
/// How long each frame took: the whole frame in a window (so its median gives the frame rate), the engine's
/// step alone when headless. A run can last millions of frames, so the times are counted in a histogram of fixed
/// size (buckets 1 % apart, from a microsecond to over a minute) instead of kept one by one: memory stays flat
/// and a percentile at exit is one walk over the buckets, within 1 % of the exact figure.
/// </summary>
public sealed class FrameTimes
{
    // The first frames load content; they are left out of the figures, as long as the run has enough others.
    private const int OpeningFrames = 10;
    private const double SmallestMs = 0.001;
    private const double BucketRatio = 1.01;
    private const int BucketCount = 2000;

    private static readonly double LogRatio = Math.Log(BucketRatio);

    private readonly double[] opening = new double[OpeningFrames];
    private readonly long[] buckets = new long[BucketCount];
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double smallest = double.MaxValue;
    private double largest = double.MinValue;
    private long started;

    /// <summary>How many frames were timed.</summary>
    public long Count { get; private set; }

    public void BeginFrame() => started = clock.ElapsedTicks;

    public void EndFrame() => Add((clock.ElapsedTicks - started) * 1000.0 / Stopwatch.Frequency);

    /// <summary>Counts one frame of the given length in milliseconds.</summary>
    public void Add(double milliseconds)
    {
        if (Count < OpeningFrames)
        {
            opening[Count] = milliseconds;
        }
        else
        {
            buckets[BucketOf(milliseconds)]++;
            smallest = Math.Min(smallest, milliseconds);
            largest = Math.Max(largest, milliseconds);
        }
        Count++;
    }

    /// <summary>
    /// The time at the given fraction (0.5 the median) of the frames after the first few, which load content;
    /// in a short run only its first half is left out.
    /// </summary>
    public double Percentile(double fraction)
    {
        int skip = (int)Math.Min(OpeningFrames, Count / 2);
        long kept = Count - skip;
        if (kept <= 0) return 0;
        long[] counts = (long[])buckets.Clone();
        double low = smallest, high = largest;
        long openingTimed = Math.Min(Count, OpeningFrames);
        for (int i = skip; i < openingTimed; i++)
        {
            counts[BucketOf(opening[i])]++;
            low = Math.Min(low, opening[i]);
            high = Math.Max(high, opening[i]);
        }
        long rank = (long)Math.Clamp(Math.Ceiling(fraction * kept), 1, kept);
        long seen = 0;
        for (int bucket = 0; bucket < BucketCount; bucket++)
        {
            seen += counts[bucket];
            if (seen >= rank) return Math.Clamp(Middle(bucket), low, high);
        }
        return high;
    }

    private static int BucketOf(double milliseconds)
    {
        if (!(milliseconds > SmallestMs)) return 0;
        return (int)Math.Min(BucketCount - 1, Math.Log(milliseconds / SmallestMs) / LogRatio);
    }

    // The geometric middle of a bucket, so a time read back is within half a bucket of any time counted in it.
    private static double Middle(int bucket) => SmallestMs * Math.Pow(BucketRatio, bucket + 0.5);
}
