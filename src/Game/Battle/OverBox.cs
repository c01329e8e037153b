using CannonSquad.Audio;
using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>The end line in front of the cannon: an enemy that reaches it loses the level.</summary>
public sealed class OverBox : Behaviour
{
    [NonSerialized] public bool isFinished;
    [NonSerialized] public float time;
    [NonSerialized] public SceneObject? warnning;
    public float detectionRange = 10f;
    [NonSerialized] public Vec3 thisPos;
    [NonSerialized] public AudioSourceCtrl? audioCtrl;
    [NonSerialized] public float audioTime;
}
