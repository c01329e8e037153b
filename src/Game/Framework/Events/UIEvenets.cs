namespace KorvoEvents;

/// <summary>Interface events (the table's name is kept as the game has always spelt it).</summary>
public static class UIEvenets
{
    /// <summary>No arguments: the coin count changed.</summary>
    public const string OnCoinChange = "OnCoinChange";

    /// <summary>int red-dot index, bool shown.</summary>
    public const string OnRedChange = "OnRedChange";

    /// <summary>No arguments: the calendar day changed.</summary>
    public const string OnDayChange = "OnDayChange";

    /// <summary>No arguments: the player chose another language; texts read their words again.</summary>
    public const string OnLanguageChange = "OnLanguageChange";
}
