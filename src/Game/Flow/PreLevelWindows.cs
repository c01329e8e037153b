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

    /// <summary>The new player's help before the first shot of the first battle; the command completes when it closes.</summary>
    public static void OpenTutorial(CheckCommand command)
    {
        if (UIManager.Instance?.GetWindow<UINewPlayer>(true) is { } window) window.Open(command);
        else command.Complete();
    }

    /// <summary>The start area's hand hint, as a step of the pop-up queue.</summary>
    public static void ShowStartHint(CheckCommand command)
    {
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
