using CannonSquad.Content.Meshes;

namespace CannonSquad.Desktop.Tests;

/// <summary>The impostor atlas's layout, the picture a unit shows, and which units become pictures.</summary>
public sealed class ImpostorTests
{
    // Two clips as the baker lays them out: "run" 18 frames from 10, "throw" 24 frames from 28.
    private static readonly BakedClip Run = new("run", 10, 27, 18, true);
    private static readonly BakedClip Throw = new("throw", 28, 51, 24, true);

    private static ImpostorAtlasLayout Layout(int columns = 7) =>
        new([(Run, 8), (Throw, 6)], facings: 8, schemes: 3, cellWidth: 32, cellHeight: 48, columns: columns);

    [Fact]
    public void EveryCell_HasItsOwnPlace_InsideTheAtlas()
    {
        ImpostorAtlasLayout layout = Layout();
        Assert.Equal((8 + 6) * 8 * 3, layout.CellCount);
        var seen = new HashSet<(int, int)>();
        for (int scheme = 0; scheme < 3; scheme++)
            for (int clip = 0; clip < 2; clip++)
                for (int kept = 0; kept < layout.FramesOf(clip); kept++)
                    for (int facing = 0; facing < 8; facing++)
                    {
                        int cell = layout.CellIndex(scheme, clip, kept, facing);
                        (int x, int y) = layout.CellOrigin(cell);
                        Assert.True(x % 32 == 0 && y % 48 == 0 && x + 32 <= layout.PixelWidth && y + 48 <= layout.PixelHeight, $"cell {cell} at {x},{y}");
                        Assert.True(seen.Add((x, y)), $"cell {cell} shares {x},{y}");
                        (float u, float v) = layout.CellUv(cell);
                        Assert.Equal(x / (float)layout.PixelWidth, u, 6);
                        Assert.Equal(y / (float)layout.PixelHeight, v, 6);
                    }
    }

    [Fact]
    public void AnUnknownScheme_ShowsTheFriendlyOne_AndAClipWithoutPictures_IsNotFound()
    {
        ImpostorAtlasLayout layout = Layout();
        Assert.Equal(layout.CellIndex(FigureColorSchemes.Friendly, 1, 2, 3), layout.CellIndex(99, 1, 2, 3));
        Assert.Equal(0, layout.ClipIndexOf(10, 18));
        Assert.Equal(1, layout.ClipIndexOf(28, 24));
        Assert.Equal(-1, layout.ClipIndexOf(0, 60));
        Assert.Equal(-1, layout.ClipIndexOf(10, 1)); // the same start, but a held frame rather than the clip
    }

    [Theory]
    [InlineData(10, 0)] // the clip's first frame
    [InlineData(11, 0)]
    [InlineData(12, 1)] // kept frame 1 pictures step 2 (2.25 rounded down)
    [InlineData(13, 1)]
    [InlineData(14, 2)] // kept frame 2 pictures step 4 (4.5 rounded down)
    [InlineData(18, 3)]
    [InlineData(27, 7)] // the last frame
    [InlineData(40, 7)] // past the end holds the last picture
    [InlineData(3, 0)]  // before the start (a broken value) shows the first
    public void APicture_IsTheLastKeptFrame_AtOrBeforeTheFiguresFrame(int bakedFrame, int kept)
    {
        ImpostorAtlasLayout layout = Layout();
        Assert.Equal(kept, layout.KeptFrame(0, bakedFrame));
        Assert.True(layout.BakedFrame(0, kept) <= Math.Clamp(bakedFrame, 10, 27));
    }

    [Fact]
    public void KeptFrames_AreSpreadOverTheClip_AndAClipShorterThanAskedKeepsAll()
    {
        ImpostorAtlasLayout layout = Layout();
        int[] frames = Enumerable.Range(0, 8).Select(k => layout.BakedFrame(0, k)).ToArray();
        Assert.Equal([10, 12, 14, 16, 19, 21, 23, 25], frames);
        for (int k = 0; k < 8; k++) Assert.Equal(k, layout.KeptFrame(0, frames[k]));

        var shortClip = new BakedClip("idle", 0, 2, 3, true);
        var layout2 = new ImpostorAtlasLayout([(shortClip, 8)], 8, 1, 4, 4, 4);
        Assert.Equal(3, layout2.FramesOf(0));
        Assert.Equal([0, 1, 2], Enumerable.Range(0, 3).Select(f => layout2.KeptFrame(0, f)));
    }

    [Theory]
    // Camera behind the unit at the origin, looking up +z.
    [InlineData(0f, 0f, 0f, 0f, -10f, 0)]     // walking away: its back
    [InlineData(180f, 0f, 0f, 0f, -10f, 4)]   // coming towards the camera: its front
    [InlineData(90f, 0f, 0f, 0f, -10f, 2)]    // turned to +x
    [InlineData(-90f, 0f, 0f, 0f, -10f, 6)]
    [InlineData(20f, 0f, 0f, 0f, -10f, 0)]    // within half a step rounds to the nearest picture
    [InlineData(25f, 0f, 0f, 0f, -10f, 1)]
    [InlineData(0f, 10f, 10f, 0f, 0f, 7)]     // off to the side: the line of sight turns, not the unit
    [InlineData(720f, 0f, 0f, 0f, -10f, 0)]   // whole turns
    [InlineData(-170f, 0f, 0f, 0f, -10f, 4)]
    public void TheFacing_FollowsTheUnitsTurnFromTheLineOfSight(float yaw, float x, float z, float eyeX, float eyeZ, int facing)
    {
        Assert.Equal(facing, ImpostorFacing.Choose(yaw, x, z, eyeX, eyeZ, 8));
    }

    [Theory]
    [InlineData(9f, true, CrowdDetail.Near)]
    [InlineData(11f, true, CrowdDetail.Impostor)]
    [InlineData(11f, false, CrowdDetail.Near)]      // a clip without pictures stays a figure
    [InlineData(30f, false, CrowdDetail.Far)]
    [InlineData(30f, true, CrowdDetail.Impostor)]
    [InlineData(10f, true, CrowdDetail.Impostor)]   // the boundary is a picture
    public void TheDetail_GoesByDistanceAndWhetherTheClipHasPictures(float distance, bool hasPictures, CrowdDetail expected)
    {
        Assert.Equal(expected, CrowdDetailChoice.Choose(distance * distance, hasPictures, farDistance: 18f, impostorDistance: 10f));
    }

    [Fact]
    public void MipLevels_HalveToOneTexel_AndAverageWithoutDarkeningPremultipliedEdges()
    {
        Assert.Equal(12, MipChain.LevelCount(2048, 960));
        Assert.Equal(1, MipChain.LevelCount(1, 1));
        Assert.Equal((4 * 2 + 2 * 1 + 1 * 1) * 4, MipChain.ByteCount(4, 2));

        // A 2 × 2 picture: one opaque red texel on transparent black.
        byte[] chain = new byte[MipChain.ByteCount(2, 2)];
        chain[0] = 200; chain[3] = 255;
        MipChain.FillLevels(chain, 2, 2);
        Assert.Equal([50, 0, 0, 64], chain[16..20]);
        // Divided by its coverage the colour is the texel's own, as the impostor shader does.
        Assert.InRange(chain[16] * 255f / chain[19], 198f, 202f);
    }

    [Fact]
    public void OddSizes_RepeatTheirEdge()
    {
        // 3 × 1 → 1 × 1 averages the first two texels.
        byte[] chain = new byte[MipChain.ByteCount(3, 1)];
        chain[0] = 100; chain[4] = 200; chain[8] = 40;
        MipChain.FillLevels(chain, 3, 1);
        Assert.Equal(150, chain[12]);
    }
}
