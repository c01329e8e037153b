using CannonSquad.Engine;
using KorvoEvents;

namespace CannonSquad.Content;

/// <summary>
/// Keeps the text beside it in the current language: its words are those of <see cref="key"/>, read when it is
/// shown and again whenever the language changes.
/// </summary>
public sealed class LocalizedText : Behaviour
{
    public string key = "";

    private readonly GlobalDelegate onLanguageChange;

    public LocalizedText() => onLanguageChange = Apply;

    protected override void OnEnable()
    {
        Apply();
        GlobalEvent.Addlistener(UIEvenets.OnLanguageChange, onLanguageChange);
    }

    protected override void OnDisable() => GlobalEvent.Removelistener(UIEvenets.OnLanguageChange, onLanguageChange);

    /// <summary>Writes the key's text into the text beside it.</summary>
    public void Apply()
    {
        if (key.Length > 0 && GetComponent<Text>() is { } text) text.text = GameText.Get(key);
    }
}
