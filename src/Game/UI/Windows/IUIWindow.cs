/*
 * Opens, redraws and closes a window through calls that take no arguments.
 */
namespace CannonSquad.UI;

public interface IUIWindow
{
    void Open();

    void Close();

    void Refresh();
}
