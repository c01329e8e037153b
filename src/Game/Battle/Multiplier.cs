using KorvoUtils;
using System.Runtime.CompilerServices;
using CannonSquad.Audio;
using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>
/// A multiplier gate: a unit that enters it is cloned into <see cref="multiplierFactor"/> units. Source and
/// clones remember the gate, so none of them is cloned by it again.
/// </summary>
public sealed class Multiplier : Behaviour
{
    // Ids count from 1 in each world, so a run's gates are numbered alike whatever ran before it.
    private static readonly WorldLocal<StrongBox<int>> lastId = new(() => new StrongBox<int>());

    /// <summary>The gate's unique id, remembered by the units it cloned.</summary>
    public readonly int id = Interlocked.Increment(ref lastId.Value.Value);

    public int multiplierFactor = 1;
    public bool canMultiplier = true;
    public TxtIcon? txtIconComponent;
    public AudioSourceCtrl? audioCtrl;

    /// <summary>Makes the gate's number swell as a unit passes; none on a bare gate.</summary>
    public ScalePop? numberPop;

    protected override void Start()
    {
        if (txtIconComponent != null) txtIconComponent.strTxt = "x" + multiplierFactor;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // A unit passes with its body; its wider trigger sphere (for fights) would count it a second time.
        if (!canMultiplier || other.isTrigger) return;
        BaseModel? unit = other.GetComponent<BaseModel>();
        if (unit == null || unit.IsMultiplierClone(id)) return;
        audioCtrl?.Play(AudioName.Door1);
        numberPop?.Pop();
        Needed.Of(SpawnManager.Instance, this)?.SpawnMultiplierProjectile(unit, multiplierFactor - 1, this);
    }
}
