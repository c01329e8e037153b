namespace KorvoUtils;

/// <summary>Small text operations (the class keeps the library's spelling).</summary>
public static class StringExtentions
{
    /// <summary>"hELLO" gives "Hello".</summary>
    public static string ToFirstCharUpper(this string s) =>
        s.Length == 0 ? s : char.ToUpper(s[0]) + s[1..].ToLower();

    /// <summary>Rows at every <paramref name="split1"/>, then cells at every <paramref name="split2"/>; empty pieces kept.</summary>
    public static string[][] SplitTwice(this string s, char split1, char split2)
    {
        if (s.Length == 0) return System.Array.Empty<string[]>();
        return s.Split(split1).Select(row => row.Split(split2)).ToArray();
    }

    /// <summary>As <see cref="SplitTwice"/> with the separators' roles swapped.</summary>
    public static string[][] Split2DArray(this string s, char split1, char split2) => SplitTwice(s, split2, split1);
}
