using CannonSquad.Content.Meshes;
using CannonSquad.Engine;

namespace CannonSquad.Battle;

/// <summary>
/// Holds one renderer's own values, so one material serves every unit while each keeps its clip. The figure's
/// clip values go into the renderer's typed figure state, which the crowd renderer reads without look-ups or
/// garbage; any other value goes into the renderer's property block.
/// </summary>
public sealed class MaterialPropertyBlockController : Behaviour
{
    [NonSerialized] private Renderer? target;
    [NonSerialized] private PropertyBlock? block;
    [NonSerialized] private bool blockChanged;
    [NonSerialized] private FigureState staged;
    [NonSerialized] private bool figureChanged;

    /// <summary>Writes a value; the renderer sees it at the next <see cref="Apply"/>.</summary>
    public void SetFloat(string name, float value)
    {
        if (!IsFigureValue(name))
        {
            Block().SetFloat(name, value);
            blockChanged = true;
            return;
        }
        // The first value of a clip starts from what the renderer shows now.
        if (!figureChanged) staged = Target() is MeshRenderer mesh ? mesh.figure : default;
        figureChanged = true;
        switch (name)
        {
            case FigureProperties.StartFrame: staged.startFrame = (int)value; break;
            case FigureProperties.EndFrame: staged.endFrame = (int)value; break;
            case FigureProperties.FrameCount: staged.frameCount = (int)value; break;
            default: staged.offsetSeconds = value; break;
        }
    }

    private static bool IsFigureValue(string name) =>
        name is FigureProperties.StartFrame or FigureProperties.EndFrame or FigureProperties.FrameCount or FigureProperties.OffsetSeconds;

    /// <summary>Hands the values to the renderer.</summary>
    public void Apply()
    {
        Renderer? renderer = Target();
        if (figureChanged && renderer is MeshRenderer mesh)
        {
            ref FigureState figure = ref mesh.figure;
            figure.startFrame = staged.startFrame;
            figure.endFrame = staged.endFrame;
            figure.frameCount = staged.frameCount;
            figure.offsetSeconds = staged.offsetSeconds;
        }
        figureChanged = false;
        if (blockChanged) renderer?.SetPropertyBlock(block);
        blockChanged = false;
    }

    private Renderer? Target() => target ??= GetComponent<Renderer>();

    // The block is made on first use, starting from whatever the renderer already overrides.
    private PropertyBlock Block()
    {
        if (block != null) return block;
        block = new PropertyBlock();
        Target()?.GetPropertyBlock(block);
        return block;
    }
}
