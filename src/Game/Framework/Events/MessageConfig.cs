namespace KorvoEvents;

public static class MessageConfig
{
    /// <summary>Kept for the message centre's users; the game does not raise it.</summary>
    public const string GAME_START = "_$_attack";
}
