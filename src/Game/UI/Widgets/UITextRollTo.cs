using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>A placeholder that screens may carry; it does nothing.</summary>
public sealed class UITextRollTo : Behaviour
{
}
