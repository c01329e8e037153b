using System.Globalization;
using System.Text.RegularExpressions;
using CannonSquad.Engine;
using KorvoUtils;

namespace CannonSquad.UI;

/// <summary>
/// A text that rolls its number towards a target (see <see cref="UIRollBase"/>), written in one of the game's
/// number formats and put into <see cref="formatTemplate"/> where "{{0}}" stands.
/// </summary>
public sealed partial class UIRollNumber : UIRollBase
{
    public const string Placeholder = "{{0}}";

    /// <summary>The text written to; this object's own when unset.</summary>
    public Text? textLabel;
    public string formatTemplate = Placeholder;
    public VALUE_TYPE valueType = VALUE_TYPE.INTEGER;
    public bool showPlusSymbol;

    protected override void Awake()
    {
        textLabel ??= GetComponent<Text>();
        base.Awake();
    }

    /// <summary>Stops any roll and shows <paramref name="v"/> at once.</summary>
    public void ForceSetValue(float v)
    {
        Stop();
        SetValueAndTarget(v);
        Scroll();
        UpdateText();
    }

    /// <summary>Writes the number into the text, when there is one, the text would change and the type is not CUSTOMER.</summary>
    public void UpdateText()
    {
        string number = Format(value, valueType);
        string text = formatTemplate.Contains(Placeholder, StringComparison.Ordinal)
            ? formatTemplate.Replace(Placeholder, number, StringComparison.Ordinal)
            : number;
        if (value >= 0f && showPlusSymbol) text = "+" + text;
        if (textLabel == null || valueType == VALUE_TYPE.CUSTOMER || textLabel.text == text) return;
        textLabel.text = text;
    }

    protected override void UpdateDisplay() => UpdateText();

    /// <summary>
    /// The number as <see cref="StringTool.Format"/> writes it, except that K/M/B/T amounts keep one decimal
    /// (12340 is "12.3K") and the exponent form from 1e15 up loses everything from its "E" to its last "0".
    /// </summary>
    public static string Format(float value, VALUE_TYPE type) =>
        type == VALUE_TYPE.KMBT_FIXED2 ? FormatKmbt(value) : StringTool.Format(value, type);

    private static string FormatKmbt(float v)
    {
        CultureInfo c = CultureInfo.CurrentCulture;
        if (v >= float.MaxValue) return "MAX";
        if (v >= 1e15f) return ExponentTail().Replace(v.ToString("E1", c), "E");
        if (v >= 1e12f) return (v / 1e12f).ToString("F1", c) + "T";
        if (v >= 1e9f) return (v / 1e9f).ToString("F1", c) + "B";
        if (v >= 1e6f) return (v / 1e6f).ToString("F1", c) + "M";
        if (v >= 9999f) return (v / 1000f).ToString("F1", c) + "K";
        return ((long)MathF.Round(v, MidpointRounding.ToEven)).ToString(c);
    }

    [GeneratedRegex("E.*0")]
    private static partial Regex ExponentTail();
}
