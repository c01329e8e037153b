namespace CannonSquad.UI;

/// <summary>A widget that shows one of several states by index.</summary>
public interface IUIIndex
{
    int index { get; set; }
}
