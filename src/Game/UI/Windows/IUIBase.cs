/*
 * Lets a window be set up, redrawn and closed; UIBase's Init calls Refresh itself.
 */
namespace CannonSquad.UI;

public interface IUIBase
{
    void Init();

    void Close();

    void Refresh();
}
