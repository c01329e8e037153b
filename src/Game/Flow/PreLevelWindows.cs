using CannonSquad.Battle;
using CannonSquad.UI;
using KorvoUtils;

namespace CannonSquad.Flow;

/// <summary>
/// Opens the windows that come before play: the skin try-out offer and the upgrade window, each for the pop-up
/// queue's command, which completes when the window closes.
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

    /// <summary>Opens the upgrade window for the pop-up queue's command, which completes when the window closes.</summary>
    public static void OpenUpgrade(CheckCommand command)
    {
        UIUpProperty? window = UIManager.Instance?.GetWindow<UIUpProperty>(true);
        if (window != null) window.Open(command);
        else command.Complete();
    }

    /// <summary>Whether the upgrade window is still animating in (a press on the start area then waits).</summary>
    public static bool UpgradeOpening() => UIUpProperty.Shown() is { isClose: false };

    /// <summary>Closes the upgrade window without a boost, when it is open.</summary>
    public static void CloseUpgrade() => UIUpProperty.Shown()?.Close();
}
