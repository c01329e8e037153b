namespace CannonSquad.Engine;

/// <summary>
/// The packed bodies the pair passes work on, and the count of passes. Each body keeps the last pass that moved
/// it: a pair neither of whose bodies moved since it was last looked at would come out the same again, so passes
/// after the first skip it. A crowd at rest skips its pairs while a few bodies elsewhere still push. Passes are
/// counted across steps, so the marks never need clearing.
/// </summary>
internal sealed class PassBodies
{
    private PassBody[] items = new PassBody[64];

    /// <summary>For tests: look at every pair in every pass, as if nothing ever settled (in the current world).</summary>
    internal static bool LookAtEveryPair
    {
        get => EngineWorld.Current.PhysicsSettings.LookAtEveryPair;
        set => EngineWorld.Current.PhysicsSettings.LookAtEveryPair = value;
    }

    /// <summary>The pass going on now.</summary>
    public int Pass { get; private set; }

    /// <summary>Pair visits skipped because nothing near had moved, since the world was made.</summary>
    public long PairsSkipped { get; set; }

    /// <summary>The packed bodies, with room for <paramref name="bodyEnd"/>.</summary>
    public PassBody[] For(int bodyEnd)
    {
        if (items.Length < bodyEnd) Array.Resize(ref items, Math.Max(bodyEnd, items.Length * 2));
        return items;
    }

    public void NextPass()
    {
        if (Pass == int.MaxValue)
        {
            for (int i = 0; i < items.Length; i++) items[i].lastMoved = 0;
            Pass = 0;
        }
        Pass++;
    }

    /// <summary>
    /// Whether a pair's bodies (-1 for none) moved since the last pass began: the pair was looked at in that pass,
    /// or skipped because nothing had moved before it.
    /// </summary>
    public static bool Moved(PassBody[] hot, int bodyA, int bodyB, int since) =>
        (bodyA >= 0 && hot[bodyA].lastMoved >= since) || (bodyB >= 0 && hot[bodyB].lastMoved >= since);
}
