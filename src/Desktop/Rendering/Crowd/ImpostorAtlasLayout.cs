using CannonSquad.Content.Meshes;

namespace CannonSquad.Desktop;

/// <summary>
/// Where each picture of the impostor atlas lies: one cell per colour scheme, clip frame and facing, in rows of
/// <see cref="Columns"/> cells. A clip keeps a few of its baked frames, evenly spread over its length. Needs no window.
/// </summary>
public sealed class ImpostorAtlasLayout
{
    private readonly BakedClip[] clips;
    private readonly int[] framesPerClip;
    private readonly int[] firstFrame;

    /// <param name="clips">The baked clips that get pictures, each with how many of its frames are kept (at most all of them).</param>
    public ImpostorAtlasLayout(IReadOnlyList<(BakedClip Clip, int Frames)> clips, int facings, int schemes, int cellWidth, int cellHeight, int columns)
    {
        if (facings < 1 || schemes < 1 || cellWidth < 1 || cellHeight < 1 || columns < 1) throw new ArgumentException("Every count and size is at least one");
        this.clips = new BakedClip[clips.Count];
        framesPerClip = new int[clips.Count];
        firstFrame = new int[clips.Count];
        int frames = 0;
        for (int i = 0; i < clips.Count; i++)
        {
            this.clips[i] = clips[i].Clip;
            framesPerClip[i] = Math.Clamp(clips[i].Frames, 1, clips[i].Clip.FrameCount);
            firstFrame[i] = frames;
            frames += framesPerClip[i];
        }
        FramesPerScheme = frames;
        Facings = facings;
        Schemes = schemes;
        CellWidth = cellWidth;
        CellHeight = cellHeight;
        Columns = columns;
        CellCount = frames * facings * schemes;
        Rows = (CellCount + columns - 1) / columns;
    }

    public int Facings { get; }
    public int Schemes { get; }
    public int CellWidth { get; }
    public int CellHeight { get; }
    public int Columns { get; }
    public int Rows { get; }
    public int CellCount { get; }

    /// <summary>Kept frames of all clips together, in one colour scheme and facing.</summary>
    public int FramesPerScheme { get; }

    public int PixelWidth => Columns * CellWidth;
    public int PixelHeight => Rows * CellHeight;
    public int ClipCount => clips.Length;

    public BakedClip Clip(int clipIndex) => clips[clipIndex];
    public int FramesOf(int clipIndex) => framesPerClip[clipIndex];

    /// <summary>The atlas clip that plays baked frames from <paramref name="startFrame"/>, or -1 when none has pictures.</summary>
    public int ClipIndexOf(int startFrame, int frameCount)
    {
        for (int i = 0; i < clips.Length; i++)
        {
            if (clips[i].StartFrame == startFrame && clips[i].FrameCount == frameCount) return i;
        }
        return -1;
    }

    /// <summary>The baked frame whose picture is the clip's kept frame <paramref name="keptFrame"/>.</summary>
    public int BakedFrame(int clipIndex, int keptFrame) =>
        clips[clipIndex].StartFrame + keptFrame * clips[clipIndex].FrameCount / framesPerClip[clipIndex];

    /// <summary>
    /// The kept frame to show while the figure shows baked frame <paramref name="bakedFrame"/>: the last kept one
    /// at or before it, so a picture never runs ahead of the figure it stands for.
    /// </summary>
    public int KeptFrame(int clipIndex, int bakedFrame)
    {
        int n = clips[clipIndex].FrameCount;
        int kept = framesPerClip[clipIndex];
        int step = Math.Clamp(bakedFrame - clips[clipIndex].StartFrame, 0, n - 1);
        // Kept frame k pictures step k·n/kept (rounded down): the largest k for which that is at most this step.
        return Math.Min(((step + 1) * kept - 1) / n, kept - 1);
    }

    public int CellIndex(int scheme, int clipIndex, int keptFrame, int facing)
    {
        if (scheme < 0 || scheme >= Schemes) scheme = FigureColorSchemes.Friendly;
        return ((scheme * FramesPerScheme) + firstFrame[clipIndex] + keptFrame) * Facings + facing;
    }

    /// <summary>The cell's lower-left corner in pixels (y up, as the atlas is drawn).</summary>
    public (int X, int Y) CellOrigin(int cellIndex) => (cellIndex % Columns * CellWidth, cellIndex / Columns * CellHeight);

    /// <summary>The cell's lower-left corner in texture coordinates.</summary>
    public (float U, float V) CellUv(int cellIndex)
    {
        (int x, int y) = CellOrigin(cellIndex);
        return (x / (float)PixelWidth, y / (float)PixelHeight);
    }
}
