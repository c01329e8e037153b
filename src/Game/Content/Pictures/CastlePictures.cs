namespace CannonSquad.Content;

/// <summary>The home map's castles: three styles, each red (still to be taken) and blue (taken).</summary>
public static class CastlePictures
{
    public const int Size = 280;

    public const string Red = "Red";
    public const string Blue = "Blue";

    /// <summary>Sprites named by style and state: "1Red", "1Blue", ... "3Blue".</summary>
    public static IReadOnlyList<AtlasPicture> CastleAtlas()
    {
        var variants = new List<(int Style, string State, ColourRamp Team)>();
        for (int style = 1; style <= 3; style++)
        {
            variants.Add((style, Red, Palette.EnemyRed));
            variants.Add((style, Blue, Palette.FriendBlue));
        }
        return ParallelDrawing.Draw(variants, v => new AtlasPicture(v.Style + v.State, Draw(v.Style, v.Team)));
    }

    /// <summary>One castle of <paramref name="style"/> (1 grass, 2 sand, 3 water) with roofs and flags in the team colour.</summary>
    public static PictureCanvas Draw(int style, ColourRamp team)
    {
        var canvas = new PictureCanvas(Size, Size);
        switch (style)
        {
            case 1: GrassCastlePicture.Draw(canvas, team); break;
            case 2: SandCastlePicture.Draw(canvas, team); break;
            case 3: SeaCastlePicture.Draw(canvas, team); break;
            default: throw new ArgumentOutOfRangeException(nameof(style), style, "Castle styles are 1 to 3.");
        }
        return canvas;
    }
}
