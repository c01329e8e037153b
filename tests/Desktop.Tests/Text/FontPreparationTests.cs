using Raylib_cs;

namespace CannonSquad.Desktop.Tests;

/// <summary>
/// The font prepared on another thread before the window opens (as the game starts) uploads the same atlas as one
/// loaded in one go, and one prepared before new characters arrived still gets them. Opens a hidden window.
/// </summary>
[Collection(GlyphSetCollection.Name)]
public sealed class FontPreparationTests
{
    [WindowFact]
    public void AFontPreparedBeforeTheWindow_UploadsTheAtlasALoadMakes_AndTakesCharactersAddedMeanwhile()
    {
        // Before any window, on another thread.
        FontPreparation partial = Task.Run(() => GameFont.Prepare(preloadFontCharacters: false)).GetAwaiter().GetResult();
        // A character of the font no text has brought yet (none once a test before has loaded the whole font).
        int fresh = partial.Info!.Codepoints.FirstOrDefault(c => !GlyphSet.Contains(c));
        FontPreparation early = Task.Run(() => GameFont.Prepare()).GetAwaiter().GetResult();
        Assert.NotNull(early.Atlas);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "font preparation test");
        try
        {
            using (GameFont prepared = GameFont.Load(early))
            using (GameFont direct = GameFont.Load())
            {
                Assert.False(prepared.IsFallback);
                Assert.Equal(direct.GlyphCount, prepared.GlyphCount);
                Assert.Equal(AtlasPixels(direct), AtlasPixels(prepared));
            }
            if (fresh == 0) return;
            // Loading the whole font above has added it since the partial preparation.
            Assert.True(GlyphSet.Contains(fresh));
            using GameFont late = GameFont.Load(partial);
            Assert.True(late.HasGlyph(fresh));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static unsafe byte[] AtlasPixels(GameFont font)
    {
        Raylib_cs.Image image = Raylib.LoadImageFromTexture(font.AtlasTexture);
        try
        {
            return new ReadOnlySpan<byte>(image.Data, Raylib.GetPixelDataSize(image.Width, image.Height, image.Format)).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
