using System.Globalization;

namespace KorvoEvents;

/// <summary>The message centre's payload: five untyped slots.</summary>
public struct EventData
{
    public object? param0;
    public object? param1;
    public object? param2;
    public object? param3;
    public object? param4;

    public void SetData(object? p0 = null, object? p1 = null, object? p2 = null, object? p3 = null, object? p4 = null)
    {
        param0 = p0;
        param1 = p1;
        param2 = p2;
        param3 = p3;
        param4 = p4;
    }

    /// <summary>Slot 1 to 4 for ids 1 to 4; slot 0 for any other id.</summary>
    public readonly object? GetObject(int id) => id switch
    {
        1 => param1,
        2 => param2,
        3 => param3,
        4 => param4,
        _ => param0,
    };

    // Standard conversions; one that does not fit throws to the caller.
    public readonly string? CorventToString(int id) => Convert.ToString(GetObject(id), CultureInfo.CurrentCulture);
    public readonly int CorventToInt(int id) => Convert.ToInt32(GetObject(id), CultureInfo.CurrentCulture);
    public readonly float CorventToFloat(int id) => Convert.ToSingle(GetObject(id), CultureInfo.CurrentCulture);
    public readonly bool CorventToBool(int id) => Convert.ToBoolean(GetObject(id), CultureInfo.CurrentCulture);
}
