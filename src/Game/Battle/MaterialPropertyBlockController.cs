using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>Holds one renderer's own property block, so one material serves every unit while each keeps its clip.</summary>
public sealed class MaterialPropertyBlockController : Behaviour
{
    public void SetFloat(string name, float value) { }

    public void Apply() { }
}
