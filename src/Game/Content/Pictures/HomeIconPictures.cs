using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>Icons of the home screen's side buttons (150 × 150, the size of the control icons).</summary>
public static class HomeIconPictures
{
    public const int Size = 150;

    /// <summary>A calendar page with a green check on an orange badge: the daily sign-in.</summary>
    public static AtlasPicture Calendar(string name)
    {
        var canvas = new PictureCanvas(Size, Size);
        UiKit.Badge(canvas, 75f, 73f, 62f, Palette.Orange);
        IShape page = new RoundedRectShape(38f, 42f, 74f, 66f, 10f);
        UiKit.Symbol(canvas, page, Palette.Orange.Outline, 5f);
        UiKit.Part(canvas, new RoundedRectShape(38f, 42f, 74f, 18f, 8f), Palette.EnemyRed, 0f);
        foreach (float x in new[] { 56f, 94f })
            UiKit.Part(canvas, new CapsuleShape(x, 34f, x, 50f, 5f), Palette.Grey, 3f);
        UiKit.Part(canvas, UiKit.Check(56f, 66f, 38f, 6f), Palette.Green, 3f);
        return new AtlasPicture(name, canvas);
    }
}
