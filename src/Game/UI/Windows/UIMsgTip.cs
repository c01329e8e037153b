using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>A floating message: rises, fades and hides within 1.9 s; a second message meanwhile is dropped.</summary>
public sealed class UIMsgTip : Behaviour
{
    public Text? txtInfo;
    [NonSerialized] public bool isShow;

    public void Open(string msg)
    {
        if (isShow) return;
        isShow = true;
        SceneObject.SetActive(true);
        Transform.LocalScale = Vec3.One;
        Transform.LocalPosition = Vec3.Zero;
        if (txtInfo != null) txtInfo.text = msg;
        CanvasGroup group = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        group.alpha = 1f;
        Tweens.Kill(this);

        Sequence rise = Tweens.Sequence().SetId(this);
        rise.AppendInterval(0.5f);
        rise.Append(Transform.DOLocalMoveY(200f, 0.7f));
        rise.AppendInterval(0.7f);
        rise.AppendCallback(() =>
        {
            SceneObject.SetActive(false);
            isShow = false;
        });

        Sequence fade = Tweens.Sequence().SetId(this);
        fade.AppendInterval(1.5f);
        fade.Append(group.DOFade(0f, 0.5f));
    }
}
