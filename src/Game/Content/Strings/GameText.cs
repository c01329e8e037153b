using System.Globalization;
using CannonSquad.Engine;
using KorvoEvents;

namespace CannonSquad.Content;

/// <summary>
/// Every text the player reads, in the language chosen: Chinese (the default) or English. The tables are
/// assets/Strings/zh.csv and en.csv, built into the game; they are checked when first read, and a key one of
/// them lacks is reported and shown in Chinese. The choice is kept in the store under <see cref="StoreKey"/>; a
/// run can override it without saving (the command line's --lang). A change tells every open screen through
/// <see cref="UIEvenets.OnLanguageChange"/>.
/// </summary>
public static class GameText
{
    public const string StoreKey = "Language";
    public const string Chinese = "zh";
    public const string English = "en";

    /// <summary>The languages there are, the default first.</summary>
    public static readonly IReadOnlyList<string> Languages = [Chinese, English];

    private static readonly Lazy<IReadOnlyDictionary<string, StringTable>> Tables = new(LoadTables);
    private static readonly WorldLocal<string?> currentPerWorld = new();
    private static string? current { get => currentPerWorld.Value; set => currentPerWorld.Value = value; }
    private static readonly WorldLocal<string?> forThisRunPerWorld = new();
    private static string? forThisRun { get => forThisRunPerWorld.Value; set => forThisRunPerWorld.Value = value; }
    private static readonly WorldLocal<HashSet<string>> reportedKeysPerWorld = new(() => new(StringComparer.Ordinal));
    private static HashSet<string> ReportedKeys => reportedKeysPerWorld.Value;

    /// <summary>The language texts are shown in now.</summary>
    public static string Language => current ??= forThisRun ?? Stored();

    public static bool IsLanguage(string? name) => name != null && Languages.Contains(name);

    /// <summary>The table of a language (the tests compare them).</summary>
    public static StringTable Table(string language) => Tables.Value[language];

    /// <summary>The text of <paramref name="key"/> in the current language; an unknown key shows as itself, reported once.</summary>
    public static string Get(string key)
    {
        if (Tables.Value[Language].TryGet(key, out string text)) return text;
        if (Tables.Value[Chinese].TryGet(key, out text)) return text;
        if (ReportedKeys.Add(key)) Log.Error($"No text has the key {key}");
        return key;
    }

    public static string Get(TextKey key) => Get(key.Name);

    /// <summary>A skin's name in the current language: its text skin.ID, or the skin table's own name when there is none.</summary>
    public static string SkinName(Config.SkinInfo skin)
    {
        string key = "skin." + skin.id.ToString(CultureInfo.InvariantCulture);
        if (Tables.Value[Language].TryGet(key, out string text) || Tables.Value[Chinese].TryGet(key, out text)) return text;
        return skin.name;
    }

    /// <summary>The text of <paramref name="key"/> with its {0}, {1}… filled in.</summary>
    public static string Format(string key, params object?[] args) => string.Format(CultureInfo.InvariantCulture, Get(key), args);

    /// <summary>Shows this run in <paramref name="language"/> without keeping it (the command line's choice).</summary>
    public static void UseForThisRun(string language)
    {
        if (!IsLanguage(language)) throw new ArgumentException($"There is no language '{language}' (there are {string.Join(", ", Languages)}).");
        forThisRun = language;
        current = language;
    }

    /// <summary>The player's choice: kept in the store, and every open screen shows it at once.</summary>
    public static void Choose(string language)
    {
        if (!IsLanguage(language)) throw new ArgumentException($"There is no language '{language}'.");
        KeyValueStore.Shared.SetString(StoreKey, language);
        forThisRun = null;
        if (current == language) return;
        current = language;
        Log.Info($"Language: {language}");
        GlobalEvent.Dispatcher(UIEvenets.OnLanguageChange);
    }

    /// <summary>The language after <paramref name="language"/>, round the list.</summary>
    public static string Next(string language)
    {
        for (int i = 0; i < Languages.Count; i++)
            if (Languages[i] == language) return Languages[(i + 1) % Languages.Count];
        return Chinese;
    }

    private static string Stored()
    {
        string stored = KeyValueStore.Shared.GetString(StoreKey, Chinese);
        if (IsLanguage(stored)) return stored;
        Log.Warning($"The store's {StoreKey} is '{stored}', not a language of the game ({string.Join(", ", Languages)}); it is read as {Chinese}");
        return Chinese;
    }

    private static IReadOnlyDictionary<string, StringTable> LoadTables()
    {
        var problems = new List<string>();
        var tables = new Dictionary<string, StringTable>(StringComparer.Ordinal);
        foreach (string language in Languages) tables[language] = StringTable.Parse(language, ReadEmbedded(language, problems), problems);
        foreach (string problem in StringTableCheck.Differences(tables[Chinese], tables[English])) problems.Add(problem);
        foreach (string problem in problems) Log.Error("String tables: " + problem);
        return tables;
    }

    private static string ReadEmbedded(string language, List<string> problems)
    {
        string name = $"Strings/{language}.csv";
        using Stream? stream = typeof(GameText).Assembly.GetManifestResourceStream(name);
        if (stream == null)
        {
            problems.Add($"{name} is not built into the game");
            return StringTable.Header;
        }
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
