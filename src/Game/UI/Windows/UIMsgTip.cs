using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// A floating message: rises, fades and hides within 1.9 s; a second message meanwhile is dropped. It runs on real
/// time, so a tip shown while the battle is paused still goes away.
/// </summary>
public sealed class UIMsgTip : Behaviour
{
    public Text? txtInfo;
    [NonSerialized] public bool isShow;

    /// <summary>
    /// Where the tip appears, as a local height; it rises 200 above it. The middle of the screen (0) by default;
    /// a screen whose middle holds something to read moves its tips elsewhere.
    /// </summary>
    [NonSerialized] public float baseY;

    public void Open(string msg)
    {
        if (isShow) return;
        isShow = true;
        SceneObject.SetActive(true);
        Transform.LocalScale = Vec3.One;
        Transform.LocalPosition = new Vec3(0f, baseY, 0f);
        if (txtInfo != null) txtInfo.text = msg;
        CanvasGroup group = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        group.alpha = 1f;
        Tweens.Kill(this);

        Sequence rise = Tweens.Sequence().SetId(this).SetUpdate(true);
        rise.AppendInterval(0.5f);
        rise.Append(Transform.DOLocalMoveY(baseY + 200f, 0.7f));
        rise.AppendInterval(0.7f);
        rise.AppendCallback(() =>
        {
            SceneObject.SetActive(false);
            isShow = false;
        });

        Sequence fade = Tweens.Sequence().SetId(this).SetUpdate(true);
        fade.AppendInterval(1.5f);
        fade.Append(group.DOFade(0f, 0.5f));
    }
}
