/*
 * Separates a window's entry and exit motion; UIBase starts them from Init and Close.
 */
namespace CannonSquad.UI;

public interface IUIWindowAnimate
{
    void AnimateEnter();

    void AnimateExit();
}
