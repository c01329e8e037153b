/*
 * Awake gives each child a Button if it lacks one and routes its click to OnButtonClick, which
 * records the child and raises the one event that mode selects.
 */
using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>Turns clicks on its children into one event: the clicked child's sibling index, or its name.</summary>
public sealed class UIButtonGroup : Behaviour
{
    public enum Mode
    {
        Name = 0,
        Index = 1,
    }

    public Mode mode = Mode.Index;
    public UIEvent<string> OnButtonDown = new();
    public UIEvent<int> OnButtonDownIndex = new();
    public int lastSelectIndex;
    public string lastSelectName = "";
    [NonSerialized] public SceneObject? lastSelectNode;

    protected override void Awake()
    {
        foreach (Transform child in Transform)
        {
            SceneObject node = child.SceneObject;
            Button button = node.GetComponent<Button>() ?? node.AddComponent<Button>();
            button.onClick.AddListener(() => OnButtonClick(node));
        }
    }

    public void OnButtonClick(SceneObject child)
    {
        // Read at click time, so reordering the children changes the index reported. The three
        // fields are set before the event is raised, so listeners can already read the new
        // selection.
        lastSelectIndex = child.Transform.GetSiblingIndex();
        lastSelectName = child.Name;
        lastSelectNode = child;
        if (mode == Mode.Index) OnButtonDownIndex.Invoke(lastSelectIndex);
        else OnButtonDown.Invoke(lastSelectName);
    }
}
