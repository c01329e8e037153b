using CannonSquad.Engine;

namespace CannonSquad.UI;

/// <summary>Typewriter shortcuts on a text: type into it, ask whether typing can be skipped, skip it.</summary>
public static class UITextTypeUtility
{
    /// <summary>Types <paramref name="text"/> into <paramref name="label"/> (adding a typewriter when it has none) and runs <paramref name="onComplete"/> at the end.</summary>
    public static UITextType TypeText(Text label, string text, float speed = 0f, Action? onComplete = null)
    {
        // A typewriter added here drops the label's old text: SetText cancels its delayed start.
        UITextType typer = label.GetComponent<UITextType>() ?? label.SceneObject.AddComponent<UITextType>();
        typer.SetText(text, speed);
        typer._onCompleteCallback = onComplete;
        return typer;
    }

    public static bool IsSkipable(Text label) => label.GetComponent<UITextType>()?.IsSkipable() ?? false;

    public static void SkipTypeText(Text label) => label.GetComponent<UITextType>()?.SkipTypeText();
}
