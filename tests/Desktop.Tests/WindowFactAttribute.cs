namespace CannonSquad.Desktop.Tests;

/// <summary>A test that opens a real window. Where none can be opened it is reported as skipped, with the reason.</summary>
public class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        Skip = WindowDisplay.SkipReason;
    }
}
