/*
 * Stamps callbacks with a due game time, so a pause holds them back; Update takes the due ones off
 * the waiting list before running them.
 */
using CannonSquad.Engine;
using KorvoUtils;

namespace CannonSquad.Flow;

/// <summary>Runs callbacks once after some seconds of game time, checked every frame on the main thread.</summary>
public sealed class DelayedCalls : SingletonComponent<DelayedCalls>
{
    [NonSerialized] private readonly List<(float Due, Action Call)> pending = new();
    [NonSerialized] private readonly List<Action> due = new();

    public int PendingCount => pending.Count;

    public void Add(Action action, float seconds) => pending.Add((Time.GameTime + seconds, action));

    protected override void Update()
    {
        if (pending.Count == 0) return;
        float now = Time.GameTime;
        due.Clear();
        // Backwards, so RemoveAt shifts no unvisited entry; due fills in reverse, and the second
        // loop reverses it again to run calls in the order added.
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            if (pending[i].Due > now) continue;
            due.Add(pending[i].Call);
            pending.RemoveAt(i);
        }
        for (int i = due.Count - 1; i >= 0; i--)
        {
            try { due[i](); }
            catch (Exception e) { Log.Exception(e, "delayed call"); }
        }
    }
}
