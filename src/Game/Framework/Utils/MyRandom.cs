using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>
/// The game's one source of random numbers. Every caller draws from the same seedable generator, so a fixed
/// seed gives a fixed sequence of results.
/// </summary>
public sealed class MyRandom : Singleton<MyRandom>
{
    private const string CodeAlphabet = "0,1,2,3,4,5,6,7,8,9,a,b,c,d,e,f,g,h,i,j,k,l,m,n,p,q,r,s,t,u,v,w,x,y,z,A,B,C,D,E,F,G,H,I,J,K,L,M,N,P,P,Q,R,S,T,U,V,W,X,Y,Z";

    public Random random = new(Environment.TickCount);

    private static Random Generator => Instance.random;

    public static void SetSeed(int seed) => Instance.random = new Random(seed);

    public static void ResetSeed() => Instance.random = new Random(Environment.TickCount);

    /// <summary>min ≤ r &lt; max; min when they are equal. A max below min is the caller's error.</summary>
    public static int Range(int min, int max) => max == min ? min : Generator.Next(min, max);

    /// <summary>A value in [min, max).</summary>
    public static float Range(float min, float max) => Generator.NextSingle() * (max - min) + min;

    public static bool Bool() => Range(0f, 1f) > 0.5f;

    /// <summary><paramref name="size"/> distinct non-zero values drawn from [min, max), in draw order.</summary>
    public static int[] GetNoRepeatIdList(int size, int min, int max)
    {
        var result = new int[Math.Max(size, 0)];
        var taken = new HashSet<int>();
        for (int i = 0; i < result.Length;)
        {
            int v = Range(min, max);
            if (v == 0 || !taken.Add(v)) continue;
            result[i++] = v;
        }
        return result;
    }

    /// <summary>
    /// An index picked by weight among the first <paramref name="limitCount"/> weights (all when 0 or too many);
    /// -1 when there are none or all are 0.
    /// </summary>
    public static int WeightIndex(IReadOnlyList<int> weights, int limitCount)
    {
        int count = weights.Count;
        if (limitCount <= 0 || limitCount >= count) limitCount = count;
        int sum = 0;
        for (int i = 0; i < limitCount; i++) sum += weights[i];
        if (limitCount == 0)
        {
            Range(1, 1);
            return -1;
        }
        int r = Range(1, sum + 1);
        int total = 0;
        for (int i = 0; i < limitCount; i++)
        {
            total += weights[i];
            if (total >= r) return i;
        }
        return -1;
    }

    /// <summary><paramref name="piece"/> whole numbers adding up to <paramref name="sum"/>; the remainder first.</summary>
    public static List<int> SplitInt(int sum, int piece)
    {
        var list = new List<int>();
        int rest = sum;
        int given = 0;
        for (int i = 0; i < piece - 1; i++)
        {
            int b = (int)MathF.Ceiling(Range(0f, 1f) * (rest / 2));
            list.Insert(0, b);
            rest -= b;
            given += b;
        }
        list.Insert(0, sum - given);
        return list;
    }

    /// <summary><paramref name="piece"/> floats adding up to <paramref name="sum"/>.</summary>
    public static List<float> SplitFloat(float sum, int piece)
    {
        if (piece < 2) return new List<float> { sum };
        var list = new List<float>();
        float t = 0f;
        for (int i = 0; i < piece; i++)
        {
            float v = Range(0f, 1f);
            list.Insert(0, v);
            t += v;
        }
        for (int i = 0; i < list.Count; i++) list[i] *= sum / t;
        return list;
    }

    public static Vec2 Circle2D(float radius) => Circle2D(0f, radius);

    /// <summary>A point at a uniformly drawn radius and angle (uniform in radius, not in area).</summary>
    public static Vec2 Circle2D(float rMin, float rMax)
    {
        float r = Range(rMin, rMax);
        float a = Range(0f, 6.2831855f);
        return new Vec2(r * MathF.Cos(a), r * MathF.Sin(a));
    }

    /// <summary>A circle point in the ground plane for straight up or down, else in the x-y plane.</summary>
    public static Vec3 Circle3D(float rMin, float rMax, Vec3 direction)
    {
        Vec2 v = Circle2D(rMin, rMax);
        bool vertical = direction.Equals(Vec3.Up) || direction.Equals(Vec3.Down);
        return vertical ? new Vec3(v.x, 0f, v.y) : new Vec3(v.x, v.y, 0f);
    }

    public static T? Array<T>(T[] array)
    {
        if (array.Length == 0) return default;
        if (array.Length == 1) return array[0];
        return array[Range(0, array.Length)];
    }

    public static T? List<T>(IList<T> list)
    {
        if (list.Count == 0) return default;
        if (list.Count == 1) return list[0];
        return list[Range(0, list.Count)];
    }

    public static T? ListWeight<T>(IList<T> list, IReadOnlyList<int> weights)
    {
        if (list.Count == 0) return default;
        if (list.Count == 1) return list[0];
        int i = WeightIndex(weights, list.Count);
        return i < 0 || i >= list.Count ? list[^1] : list[i];
    }

    /// <summary><paramref name="count"/> distinct elements picked without replacement, in pick order.</summary>
    public static List<T> ListMult<T>(IList<T> list, int count)
    {
        if (list.Count < 2) return new List<T>(list);
        count = Math.Min(count, list.Count);
        var work = new List<T>(list);
        var result = new List<T>(count);
        for (int i = 0; i < count; i++)
        {
            int k = Range(0, work.Count);
            result.Add(work[k]);
            work.RemoveAt(k);
        }
        return result;
    }

    /// <summary>As <see cref="ListMult{T}"/>, each pick weighted; a picked element's weight leaves with it.</summary>
    public static List<T> ListMultWeight<T>(IList<T> list, IReadOnlyList<int> weights, int count)
    {
        if (list.Count < 2) return new List<T>(list);
        count = Math.Min(count, list.Count);
        var work = new List<T>(list);
        var workWeights = new List<int>(weights);
        var result = new List<T>(count);
        for (int i = 0; i < count; i++)
        {
            int k = WeightIndex(workWeights, work.Count);
            if (k < 0 || k >= work.Count) k = work.Count - 1;
            result.Add(work[k]);
            work.RemoveAt(k);
            if (k < workWeights.Count) workWeights.RemoveAt(k);
        }
        return result;
    }

    /// <summary>A new list with the elements in random order.</summary>
    public static List<T> Shuffle<T>(IList<T> list)
    {
        var work = new List<T>(list);
        var result = new List<T>(work.Count);
        while (work.Count > 0)
        {
            T pick = work[Range(0, work.Count)];
            work.Remove(pick);
            result.Add(pick);
        }
        return result;
    }

    /// <summary>Shuffles the list itself.</summary>
    public static void ShuffleSelf<T>(List<T> list)
    {
        List<T> shuffled = Shuffle(list);
        list.Clear();
        list.AddRange(shuffled);
    }

    /// <summary>A random code of letters and digits without o and O; empty for a length of 0 or less.</summary>
    public static string String(int codeLength)
    {
        if (codeLength <= 0) return "";
        string[] alphabet = CodeAlphabet.Split(',');
        var chars = new char[codeLength];
        for (int i = 0; i < codeLength; i++) chars[i] = alphabet[Range(0, alphabet.Length)][0];
        return new string(chars);
    }
}
