using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>A window that pops in when it opens and out when it closes (when it carries a pop animation).</summary>
public class UIBase : Behaviour, IUIBase, IUIWindowAnimate
{
    public virtual void Init()
    {
        Refresh();
        AnimateEnter();
    }

    public virtual void Close() => AnimateExit();

    public virtual void Refresh()
    {
    }

    public virtual void AnimateEnter() => GetComponent<UIPopAnimate>()?.PopIn();

    public virtual void AnimateExit() => GetComponent<UIPopAnimate>()?.PopOut();
}
