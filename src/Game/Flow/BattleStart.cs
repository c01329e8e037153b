using CannonSquad.Engine;
using CannonSquad.UI;

namespace CannonSquad.Flow;

/// <summary>
/// Starting a node from the start area: a press of the area, a start key (Space, Enter, an arrow), or a finger or
/// Space still held down when the area comes up, all start it the same way.
/// </summary>
public static class BattleStart
{
    /// <summary>
    /// Does what a press of the start area does, when it waits and nothing is in the way: a ready upgrade window
    /// closes without a boost, the area hides and the battle starts. With <paramref name="heldOnly"/> (no fresh
    /// press, only a finger or key held from before), any window before play keeps the node waiting, so a hold
    /// never takes a choice away from the player. Whether the node started.
    /// </summary>
    public static bool TryStart(bool heldOnly)
    {
        ActivateGameButton? area = ActivateGameButton.Instance;
        if (!area.IsValid() || !area.SceneObject.ActiveInHierarchy || WindowInTheWay()) return false;
        if (heldOnly ? UIUpProperty.Shown() != null : PreLevelWindows.UpgradeOpening()) return false;
        PreLevelWindows.CloseUpgrade();
        area.SetActive(false);
        LevelManager.Instance?.GameStart();
        return true;
    }

    // A window over the start area that a press could not reach through: the try-out offer, the help, the settings.
    private static bool WindowInTheWay()
    {
        UIManager? ui = UIManager.Instance;
        if (ui == null) return false;
        return UISetting.Shown() != null || IsShown(ui.GetWindowComponent<UITryOutPlayer>()) || IsShown(ui.GetWindowComponent<UINewPlayer>())
            || IsShown(ui.GetWindowComponent<UIGameLoading>());
    }

    private static bool IsShown(Behaviour? window) => window.IsValid() && window.SceneObject.ActiveInHierarchy;
}
