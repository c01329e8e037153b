using CannonSquad.Battle;
using CannonSquad.UI;
using KorvoUtils;

namespace CannonSquad.Flow;

/// <summary>
/// Opens the windows that come before play. The skin try-out window is not built yet: until it is, the try-out
/// goes straight to what its closing does (the friendly model is made ready, and the start button's hand hint
/// shows). The upgrade offer is the upgrade window.
/// </summary>
public static class PreLevelWindows
{
    public static void OpenSkinTryOut()
    {
        ModelManager.Instance?.InitSkinModel();
        ActivateGameButton.Instance?.ShowHandAnim();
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
