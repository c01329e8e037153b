using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>A gallery caption that shows a widget's live state, asked for every frame.</summary>
public sealed class GalleryReadout : Behaviour
{
    [NonSerialized] public Func<string>? source;

    protected override void LateUpdate()
    {
        if (source == null || GetComponent<Text>() is not { } text) return;
        string now = source();
        if (text.text != now) text.text = now;
    }
}
