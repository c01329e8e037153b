using CannonSquad.Battle;
using CannonSquad.UI;
using KorvoUtils;

namespace CannonSquad.Flow;

/// <summary>
/// Opens the windows that come before play. The upgrade window is not built yet: until it is, the upgrade offer
/// is skipped.
/// </summary>
public static class PreLevelWindows
{
    /// <summary>The skin try-out offer; the queue's <paramref name="command"/> completes when the offer closes.</summary>
    public static void OpenSkinTryOut(CheckCommand command)
    {
        if (UIManager.Instance?.GetWindow<UITryOutPlayer>(true) is { } window)
        {
            window.Open(command);
            return;
        }
        // No window manager (a bare test scene): go straight to what the offer's closing does.
        ModelManager.Instance?.InitSkinModel();
        ActivateGameButton.Instance?.ShowHandAnim();
        command.Complete();
    }

    public static void OpenUpgrade()
    {
    }

    /// <summary>Whether the upgrade window is still animating in (a press on the start area then waits).</summary>
    public static bool UpgradeOpening() => false;

    /// <summary>Closes the upgrade window without a boost, when it is open.</summary>
    public static void CloseUpgrade()
    {
    }
}
