using System.Globalization;
using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// A number between <see cref="min"/> and <see cref="max"/> with minus and plus buttons. The field shows the
/// number; text typed for it goes through <see cref="OnEditCounter"/>, where anything but an integer counts as 0.
/// </summary>
public sealed class UIInputCounter : Behaviour
{
    [SerializeField] private int _counter;
    public int min;
    public int max = 9999;
    public Text? numberField;
    public Button? buttonLeft;
    public Button? buttonRight;
    public UIEvent<int> onCounterChange = new();

    /// <summary>The number; a new value is shown and announced (it is not clamped here).</summary>
    public int counter
    {
        get => _counter;
        set
        {
            if (value == _counter) return;
            _counter = value;
            ShowCounter();
            onCounterChange.Invoke(value);
        }
    }

    protected override void Awake()
    {
        buttonLeft?.onClick.AddListener(SubCount);
        buttonRight?.onClick.AddListener(AddCount);
        ShowCounter();
    }

    public void AddCount() => counter = Clamp(_counter + 1);

    public void SubCount() => counter = Clamp(_counter - 1);

    /// <summary>Takes typed text: an integer is clamped to the range, anything else counts as 0 (then clamped).</summary>
    public void OnEditCounter(string text)
    {
        int typed = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
        counter = Clamp(typed);
        // Typing can leave the field out of step even when the number stays the same.
        ShowCounter();
    }

    private int Clamp(int v) => Math.Max(min, Math.Min(v, max));

    private void ShowCounter()
    {
        if (numberField.IsValid()) numberField.text = _counter.ToString(CultureInfo.InvariantCulture);
    }
}
