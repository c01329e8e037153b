using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// The row of page dots under a <see cref="UIPageView"/>: one dot per page (copies of the first dot are added as
/// needed, spare ones hidden), the current one opaque white, the others faded; a dot bounces when it is selected
/// and turns the view to its page when clicked.
/// </summary>
public sealed class UIPageHandle : UIBaseTab
{
    private const float FadedAlpha = 0.6f;

    /// <summary>Shows <paramref name="n"/> dots with <paramref name="page"/> selected and binds their buttons.</summary>
    public void Init(int page, int n)
    {
        n = Math.Max(n, 0);
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.SetActive(true);
        if (Transform.ChildCount > 0)
        {
            SceneObject first = Transform.GetChild(0).SceneObject;
            while (Transform.ChildCount < n)
            {
                SceneObject dot = EngineObject.Instantiate(first, Transform);
                dot.Name = first.Name;
                dot.Transform.LocalScale = Vec3.One;
            }
        }
        for (int i = n; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.SetActive(false);
        curIndex = page;
        Init();
    }

    /// <summary>Shows <paramref name="page"/> as selected without raising <see cref="UIBaseTab.onTabChange"/> (the view already turned).</summary>
    public void SelectPage(int page)
    {
        if (page == curIndex) return;
        curIndex = page;
        ForceUpdateDisplay(page);
    }

    protected override void UpdateTabState(SceneObject tab, bool selected)
    {
        Transform dot = tab.Transform;
        Graphic? graphic = dot.ChildCount > 0 ? dot.GetChild(0).SceneObject.GetComponent<Graphic>() : tab.GetComponent<Graphic>();
        if (graphic != null) graphic.color = selected ? Rgba.White : Rgba.White.WithAlpha(FadedAlpha);
        if (!selected || !tab.ActiveInHierarchy) return;
        // A bounce cut short by the next one would leave the dot off its size.
        Tweens.Kill(dot, complete: true);
        dot.LocalScale = Vec3.One;
        dot.DOPunchScale(Vec3.One * 0.1f, 0.5f, 10, 1f);
    }
}
