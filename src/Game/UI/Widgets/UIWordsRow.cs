using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>
/// Lays a sentence made of several parts (texts, and buttons labelled by a text) side by side, each as wide as
/// its words, the first starting at <see cref="left"/>: a sentence whose words are longer or shorter in another
/// language still reads as one line without gaps. The parts are children of this object, named in order.
/// </summary>
public sealed class UIWordsRow : Behaviour
{
    public List<string> parts = new();
    public float spacing = 8f;
    public float left;

    [NonSerialized] private readonly List<(RectTransform Part, Text Words)> found = new();
    [NonSerialized] private float laidOutWidth = -1f;

    protected override void Start()
    {
        foreach (string name in parts)
        {
            if (Transform.Find(name) is not RectTransform part) continue;
            Text? words = part.GetComponent<Text>() ?? part.GetComponentInChildren<Text>();
            if (words != null) found.Add((part, words));
        }
        LayOut();
    }

    // Words change with the language; the row is laid out again only when their widths do.
    protected override void LateUpdate() => LayOut();

    private void LayOut()
    {
        float total = spacing * Math.Max(found.Count - 1, 0);
        foreach ((RectTransform _, Text words) in found) total += words.preferredWidth;
        if (total == laidOutWidth) return;
        laidOutWidth = total;
        float x = left;
        foreach ((RectTransform part, Text words) in found)
        {
            float width = words.preferredWidth;
            part.sizeDelta = new Vec2(width, part.sizeDelta.y);
            if (words.rectTransform != part) words.rectTransform.sizeDelta = new Vec2(width, words.rectTransform.sizeDelta.y);
            part.anchoredPosition = new Vec2(x + width / 2f, part.anchoredPosition.y);
            x += width + spacing;
        }
    }
}
