/*
 * Sets up a BhvSine on each child once, in Awake, reusing one already present; children added
 * later get none from here.
 */
using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Gives each child a wave, each a phase step later than its elder sibling: a row that ripples.</summary>
public sealed class BhvSineGroup : Behaviour
{
    public float period = 4f;
    public float periodOffset;
    public float intervalTime;
    public float magnitude = 1f;
    public SineBase.Wave wave = SineBase.Wave.sine;
    public BhvSine.Movement movement = BhvSine.Movement.vertical;

    protected override void Awake()
    {
        for (int index = 0; index < Transform.ChildCount; index++)
        {
            SceneObject child = Transform.GetChild(index).SceneObject;
            BhvSine sine = child.GetComponent<BhvSine>() ?? child.AddComponent<BhvSine>();
            sine.period = period;
            // With periodOffset 0 and intervalTime 0.25, the child at sibling index 2 gets 0.5.
            sine.periodOffset = periodOffset + intervalTime * child.Transform.GetSiblingIndex();
            sine.wave = wave;
            sine.movement = movement;
            sine.Magnitude = magnitude;
            // Called last, once the settings are in place.
            sine.Init();
        }
    }
}
