using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>
/// What the cannon shows of its state: the charge bar and full-charge icon, the charge glow and light, the tip
/// that asks the player to keep holding, and the muzzle flash. Reads the cannon's fields at each call, so effects
/// wired after the cannon woke up still work.
/// </summary>
internal sealed class CannonEffects
{
    private const float GlowRateAtFull = 70f;
    private const float GlowSizeAtFull = 1.5f;
    private const float TipScale = 0.01f;
    private const float TipPulseScale = 0.007f;
    private static readonly Vec3 TipPosition = new(0.5f, 0f, 1.8f);

    private readonly CannonControls cannon;
    private readonly Action pulseTip;
    private readonly Action hideTip;
    private readonly Action hideBoom;
    // World sprites cannot fill, so the bar is scaled in x from its full width (its sprite's pivot is its left end).
    private Vec3? chargeFullScale;

    public CannonEffects(CannonControls cannon)
    {
        this.cannon = cannon;
        pulseTip = PulseTip;
        hideTip = HideTip;
        hideBoom = HideBoom;
    }

    /// <summary>The charge bar filled to <paramref name="progress"/>, swapped for the full-charge icon at 1.</summary>
    public void ShowCharge(float progress)
    {
        SpriteRenderer? bar = cannon.chargeIcon;
        if (bar != null)
        {
            Transform t = bar.Transform;
            Vec3 full = chargeFullScale ??= t.LocalScale;
            t.LocalScale = new Vec3(full.x * Mathf.Clamp01(progress), full.y, full.z);
            bar.SceneObject.SetActive(progress < 1f);
        }
        cannon.finishChargeIcon?.SceneObject.SetActive(progress >= 1f);
    }

    /// <summary>The glow grows with the charge; the light burns while it is full.</summary>
    public void ShowChargeGlow(float progress)
    {
        float p = MathF.Min(progress, 1f);
        ParticleEffect? glow = cannon.maxChargeEft;
        if (glow != null)
        {
            glow.rateMultiplier = GlowRateAtFull * p;
            glow.startSize = GlowSizeAtFull * p;
        }
        ParticleEffect? light = cannon.maxLight;
        if (light == null) return;
        if (progress >= 1f)
        {
            if (!light.IsPlaying) light.Play();
        }
        else
        {
            light.Stop();
        }
    }

    public void ShowFireTips()
    {
        SpriteRenderer? tip = cannon.fireTips;
        if (tip == null || tip.SceneObject.ActiveSelf) return;
        tip.SceneObject.SetActive(true);
        Transform t = tip.Transform;
        Tweens.Kill(t);
        t.LocalScale = Vec3.Zero;
        t.LocalPosition = TipPosition;
        t.DOScale(TipScale, 1f).SetEase(Ease.InOutSine).OnComplete(pulseTip);
    }

    public void HideFireTips()
    {
        SpriteRenderer? tip = cannon.fireTips;
        if (tip == null) return;
        Transform t = tip.Transform;
        Tweens.Kill(t);
        t.DOScale(0f, 0.2f).OnComplete(hideTip);
    }

    public void PlayBoomAnim()
    {
        SpriteRenderer? boom = cannon.boomSpriteRender;
        if (boom == null) return;
        Transform t = boom.Transform;
        Tweens.Kill(t);
        boom.SceneObject.SetActive(true);
        t.LocalScale = Vec3.Zero;
        t.DOScale(0.3f, 0.6f).SetEase(Ease.InOutSine).OnComplete(hideBoom);
    }

    public void KillTweens()
    {
        if (cannon.fireTips != null) Tweens.Kill(cannon.fireTips.Transform);
        if (cannon.boomSpriteRender != null) Tweens.Kill(cannon.boomSpriteRender.Transform);
    }

    private void PulseTip()
    {
        SpriteRenderer? tip = cannon.fireTips;
        if (tip == null) return;
        Transform t = tip.Transform;
        t.LocalScale = new Vec3(TipScale, TipScale, TipScale);
        t.DOScale(TipPulseScale, 1f).SetLoops(-1, LoopType.Yoyo).SetId(tip.SceneObject);
    }

    private void HideTip()
    {
        SpriteRenderer? tip = cannon.fireTips;
        if (tip == null) return;
        Tweens.Kill(tip.SceneObject);
        tip.SceneObject.SetActive(false);
    }

    private void HideBoom() => cannon.boomSpriteRender?.SceneObject.SetActive(false);
}
