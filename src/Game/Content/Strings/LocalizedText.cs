using CannonSquad.Engine;
using KorvoEvents;

namespace CannonSquad.Content;

/// <summary>
/// Keeps the text beside it in the current language: its words are those of <see cref="key"/>, read when it is
/// shown and again whenever the language changes. With <see cref="largestFontSize"/> set, the words shrink
/// from that size, a step at a time down to half of it, until they fit the box's width on one line (a name
/// longer in one language than in the other).
/// </summary>
public sealed class LocalizedText : Behaviour
{
    public string key = "";

    /// <summary>The size the words are shown at when they fit; 0 keeps the text's own size whatever the width.</summary>
    public int largestFontSize;

    private readonly GlobalDelegate onLanguageChange;

    // What the size was last found for.
    [NonSerialized] private string fittedText = "";
    [NonSerialized] private float fittedWidth = -1f;
    [NonSerialized] private ITextMeasurer? fittedWith;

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
        if (key.Length == 0 || GetComponent<Text>() is not { } text) return;
        text.text = GameText.Get(key);
        Fit(text);
    }

    // The host may set the font's measurer after the first screen was built, and a box may be resized: the size
    // is found again whenever the words, the width or the measurer change.
    protected override void LateUpdate()
    {
        if (largestFontSize > 0 && GetComponent<Text>() is { } text) Fit(text);
    }

    private void Fit(Text text)
    {
        if (largestFontSize <= 0) return;
        float width = text.rectTransform.rect.width;
        if (text.text == fittedText && width == fittedWidth && Text.Measurer == fittedWith) return;
        (fittedText, fittedWidth, fittedWith) = (text.text, width, Text.Measurer);
        text.fontSize = largestFontSize;
        while (text.fontSize > largestFontSize / 2 && text.preferredWidth > width) text.fontSize--;
    }
}
