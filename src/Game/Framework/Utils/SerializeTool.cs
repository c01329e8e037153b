/*
 * Copies matching public instance members between objects by reflection, and turns grids into
 * delimited text and back. Both copiers walk the receiving type's members and look up namesakes on
 * the source's runtime type, passing over those whose types do not fit. Copies are shallow, so
 * referenced objects end up shared. The two grid methods mirror each other only when given the
 * same separators.
 */
using System.Reflection;
using System.Text;

namespace KorvoUtils;

/// <summary>Copies members between objects by name; grids to delimited text and back.</summary>
public static class SerializeTool
{
    /// <summary>Every public field of the output's type takes the value of the input's field of the same name.</summary>
    public static void CopyObjectFields(object? input, object? output)
    {
        if (input == null || output == null) return;
        Type inType = input.GetType();
        foreach (FieldInfo target in output.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            FieldInfo? source = inType.GetField(target.Name, BindingFlags.Public | BindingFlags.Instance);
            // The declared types decide, not the value held: an int field can fill an int or
            // object field, but a long one keeps its old value.
            if (source != null && target.FieldType.IsAssignableFrom(source.FieldType) && !target.IsInitOnly)
                target.SetValue(output, source.GetValue(input));
        }
    }

    /// <summary>A new TOut whose public properties take the values of the source's namesakes.</summary>
    public static TOut CloneObject<TIn, TOut>(TIn source) where TOut : new()
    {
        var result = new TOut();
        if (source == null) return result;
        Type inType = source.GetType();
        foreach (PropertyInfo target in typeof(TOut).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            PropertyInfo? from = inType.GetProperty(target.Name, BindingFlags.Public | BindingFlags.Instance);
            if (from != null && from.CanRead && target.CanWrite && target.PropertyType.IsAssignableFrom(from.PropertyType))
                target.SetValue(result, from.GetValue(source));
        }
        return result;
    }

    /// <summary>
    /// Puts split0 between cells and split1 between rows: with ',' and ';' the rows (1, 2) and (3)
    /// give "1,2;3". Nothing is escaped, so cell texts must contain neither separator to load back
    /// unchanged.
    /// </summary>
    public static string Save2DToString<T>(IReadOnlyList<IReadOnlyList<T>> grid, Func<T, string>? convert, char split0, char split1)
    {
        var sb = new StringBuilder();
        for (int r = 0; r < grid.Count; r++)
        {
            if (r > 0) sb.Append(split1);
            for (int c = 0; c < grid[r].Count; c++)
            {
                if (c > 0) sb.Append(split0);
                T cell = grid[r][c];
                sb.Append(convert != null ? convert(cell) : cell?.ToString());
            }
        }
        return sb.ToString();
    }

    /// <summary>
    /// Without a converter only the shape survives, each cell being T's default; empty text gives
    /// no rows.
    /// </summary>
    public static T?[][] Load2DFromString<T>(string text, Func<string, T>? convert, char split0, char split1)
    {
        string[][] pieces = text.Split2DArray(split0, split1);
        return pieces.Select(row => row.Select(cell => convert != null ? convert(cell) : default).ToArray()).ToArray();
    }
}
