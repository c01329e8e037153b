namespace CannonSquad.Desktop.Tests;

/// <summary>A window test that sends input through the X test extension: skipped, with the reason, where it cannot.</summary>
public sealed class XTestFactAttribute : WindowFactAttribute
{
    public XTestFactAttribute()
    {
        Skip = XTestInput.SkipReason;
    }
}
