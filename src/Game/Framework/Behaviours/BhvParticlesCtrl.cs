/*
 * Manages the end of a particle effect, through either its stop message or a timer. Both lead to
 * HandleStop, which may shrink the object first, and then to Recycle, which picks the pool. The
 * setters return this so that calls can be chained; because several of them write the same
 * stopAction, the last call decides it.
 */
using CannonSquad.Engine;

namespace KorvoUtils;

/// <summary>Runs one particle effect and hands its object back to its pool when the effect stops.</summary>
public sealed class BhvParticlesCtrl : Behaviour
{
    public bool recycle = true;
    public bool FadeAnimation;
    public float fadeTime = 0.5f;
    public bool fromEffectManager;
    public ParticleEffect? particle;

    /// <summary>
    /// Looked up on first use, so the setters work before any start-up message and skip the effect
    /// if there is none.
    /// </summary>
    private ParticleEffect? Effect => particle ??= GetComponent<ParticleEffect>();

    public BhvParticlesCtrl SetLoop(bool state)
    {
        if (Effect != null)
        {
            Effect.loop = state;
            if (!state) Effect.stopAction = ParticleStopAction.Callback;
        }
        return this;
    }

    public BhvParticlesCtrl SetAutoRecycle(bool on)
    {
        if (Effect != null) Effect.stopAction = on ? ParticleStopAction.Callback : ParticleStopAction.None;
        return this;
    }

    /// <summary>A non-zero time ends the effect after it whatever the effect does; 0 waits for the effect's own stop.</summary>
    public BhvParticlesCtrl SetLifeTime(float seconds)
    {
        // Drops the earlier timer, so calling this again replaces the lifetime instead of leaving
        // two ends pending.
        CancelInvoke(nameof(HandleStop));
        if (seconds != 0f)
        {
            // Silences the stop message so that only the timer ends the effect. A later
            // SetLoop(false) or SetAutoRecycle(true) turns the message back on.
            if (Effect != null) Effect.stopAction = ParticleStopAction.None;
            Invoke(nameof(HandleStop), seconds);
        }
        else if (Effect != null)
        {
            Effect.stopAction = ParticleStopAction.Callback;
        }
        return this;
    }

    public BhvParticlesCtrl Reset()
    {
        Effect?.Play();
        return this;
    }

    public BhvParticlesCtrl Stop()
    {
        Effect?.Stop();
        return this;
    }

    public BhvParticlesCtrl SetTransform(Vec3 scale, Vec3 position)
    {
        Transform.LocalScale = scale;
        Transform.Position = position;
        return this;
    }

    public BhvParticlesCtrl SetTransform(Vec3 scale, Vec3 position, Vec3 angles)
    {
        SetTransform(scale, position);
        Transform.LocalEulerAngles = angles;
        return this;
    }

    // The effect's stop message, called by name.
    [System.Diagnostics.CodeAnalysis.SuppressMessage("CodeQuality", "IDE0051", Justification = "Called by name as a message")]
    private void OnParticleEffectStopped() => HandleStop();

    private void HandleStop()
    {
        // With recycle off, the object stays where it is after the effect ends.
        if (!recycle) return;
        // Recycling waits for the shrink to finish; a fadeTime of zero or less skips the fade.
        if (FadeAnimation && fadeTime > 0f) Transform.DOScale(0f, fadeTime).OnComplete(Recycle);
        else Recycle();
    }

    private void Recycle()
    {
        EffectManager? manager = EffectManager.Instace;
        if (fromEffectManager && manager.IsValid())
        {
            // The object's name serves as the pool key, so renaming a pooled effect changes where
            // it is returned.
            manager.PutParticles(this, Name);
            return;
        }
        GetComponentInParent<BhvEasyPool>(includeInactive: true)?.Put(SceneObject);
    }
}
