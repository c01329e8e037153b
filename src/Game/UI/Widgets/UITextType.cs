using System.Collections.Immutable;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// A typewriter for a text: reveals rich text one character at a time. Tags appear whole, and while a tag is
/// open the shown text carries its closing tag, so half-typed markup stays well-formed. "[speed=0.2]" in the
/// text sets the seconds per character from there on and is never shown; an eight-character "[xxxxxx]" code
/// appears at once.
/// </summary>
public sealed partial class UITextType : Behaviour
{
    private const float FallbackSpeed = 0.05f;
    private const string SpeedTag = "[speed=";

    private static readonly ImmutableArray<string> _uguiSymbols = ["b", "i"];
    private static readonly ImmutableArray<string> _uguiCloseSymbols = ["b", "i", "size", "color"];

    public bool activeAtStart = true;

    /// <summary>Seconds before the label's own text starts typing, with <see cref="activeAtStart"/>.</summary>
    public float delay = 0.1f;

    /// <summary>Seconds per character; a speed of 0 or less given to <see cref="SetText"/> means this one.</summary>
    public float _defaultSpeed = FallbackSpeed;

    /// <summary>Raised after each shown character.</summary>
    public UIEvent OnTyping = new();

    public UIEvent OnTypeComplete = new();

    /// <summary>The text typed into; this object's own when unset.</summary>
    public Text? label;

    [NonSerialized] public string _currentText = "";
    [NonSerialized] public string _finalText = "";
    [NonSerialized] public Action? _onCompleteCallback;
    [NonSerialized] private Routine? typing;
    [NonSerialized] private Routine? pendingStart;
    [NonSerialized] private string? pendingText;

    protected override void Awake()
    {
        label ??= GetComponent<Text>();
        // A text given before the label was first shown is what it types, not the label's own.
        if (!activeAtStart || label == null || pendingText != null) return;
        string own = label.text;
        label.text = "";
        pendingStart = StartRoutine(StartLater(own));
    }

    protected override void OnEnable()
    {
        if (pendingText == null) return;
        string text = pendingText;
        pendingText = null;
        typing = StartRoutine(Type(text, _defaultSpeed));
    }

    protected override void OnDisable()
    {
        typing = null;
        pendingStart = null;
    }

    /// <summary>Types <paramref name="text"/> from the start, <paramref name="speed"/> seconds per character (which becomes the default).</summary>
    public void SetText(string text, float speed)
    {
        pendingText = null;
        if (speed <= 0f) speed = _defaultSpeed;
        _defaultSpeed = speed;
        text ??= "";
        _finalText = SpeedTags().Replace(text, "");
        if (label != null) label.text = "";
        StopRoutine(pendingStart);
        pendingStart = null;
        StopRoutine(typing);
        typing = null;
        if (SceneObject.ActiveInHierarchy) typing = StartRoutine(Type(text, speed));
        // Given while hidden (or while its scene is still being built): typed once the label is shown.
        else pendingText = text;
    }

    /// <summary>Whether typing is under way, so it can be skipped.</summary>
    public bool IsSkipable() => typing is { IsRunning: true };

    /// <summary>Stops typing, shows the whole text and runs the completion callback.</summary>
    public void SkipTypeText()
    {
        StopRoutine(typing);
        typing = null;
        pendingText = null;
        if (label != null) label.text = _finalText;
        _onCompleteCallback?.Invoke();
    }

    private IEnumerator StartLater(string text)
    {
        yield return new WaitForSeconds(delay);
        pendingStart = null;
        SetText(text, _defaultSpeed);
    }

    private IEnumerator Type(string text, float speed)
    {
        var shown = new StringBuilder(text.Length);
        string? open = null;
        int i = 0;
        while (i < text.Length)
        {
            int tagLength = ReadSpeedTag(text, i, ref speed);
            if (tagLength > 0)
            {
                i += tagLength;
                continue;
            }
            tagLength = ReadWholeTag(text, i, ref open);
            if (tagLength > 0)
            {
                shown.Append(text, i, tagLength);
                i += tagLength;
                continue;
            }
            shown.Append(text[i]);
            i++;
            _currentText = shown.ToString();
            if (label != null) label.text = open == null ? _currentText : _currentText + "</" + open + ">";
            OnTyping.Invoke();
            yield return new WaitForSeconds(speed);
        }
        _currentText = shown.ToString();
        // Tags that come last were taken in without a wait; show them too.
        if (label != null) label.text = _currentText;
        typing = null;
        OnTypeComplete.Invoke();
        _onCompleteCallback?.Invoke();
    }

    /// <summary>The length of a speed tag at <paramref name="i"/> (0 when there is none), setting the speed it names.</summary>
    private static int ReadSpeedTag(string text, int i, ref float speed)
    {
        if (string.CompareOrdinal(text, i, SpeedTag, 0, SpeedTag.Length) != 0) return 0;
        int close = text.IndexOf(']', i + SpeedTag.Length);
        if (close < 0) return 0;
        string number = text.Substring(i + SpeedTag.Length, close - i - SpeedTag.Length);
        speed = float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out float parsed) ? parsed : FallbackSpeed;
        return close - i + 1;
    }

    /// <summary>The length of a tag shown whole at <paramref name="i"/> (0 when there is none), tracking which tag is open.</summary>
    private static int ReadWholeTag(string text, int i, ref string? open)
    {
        char c = text[i];
        if (c == '[') return i + 7 < text.Length && text[i + 7] == ']' ? 8 : 0;
        if (c != '<') return 0;
        foreach (string symbol in _uguiSymbols)
        {
            if (!At(text, i, "<" + symbol + ">")) continue;
            open = symbol;
            return symbol.Length + 2;
        }
        if (At(text, i, "<color=#"))
        {
            // Colours come with alpha (#RRGGBBAA) or without it (#RRGGBB), as the game's texts write them.
            int length = i + 16 < text.Length && text[i + 16] == '>' ? 17 : i + 14 < text.Length && text[i + 14] == '>' ? 15 : 0;
            if (length > 0) open = "color";
            return length;
        }
        if (At(text, i, "<size="))
        {
            int close = text.IndexOf('>', i + 6);
            if (close < 0 || !float.TryParse(text.AsSpan(i + 6, close - i - 6), NumberStyles.Float, CultureInfo.InvariantCulture, out _)) return 0;
            open = "size";
            return close - i + 1;
        }
        foreach (string symbol in _uguiCloseSymbols)
        {
            if (!At(text, i, "</" + symbol + ">")) continue;
            open = null;
            return symbol.Length + 3;
        }
        return 0;
    }

    private static bool At(string text, int i, string part) => string.CompareOrdinal(text, i, part, 0, part.Length) == 0;

    [GeneratedRegex(@"\[speed=[^\]]*\]")]
    private static partial Regex SpeedTags();
}
