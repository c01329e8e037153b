namespace CannonSquad.Desktop;

/// <summary>The parts of a drawn frame that <see cref="FrameProfile"/> times, in the order they are drawn.</summary>
public enum FramePass
{
    /// <summary>The frame's game work before it is drawn: input, fixed steps, updates (marked by the caller).</summary>
    Simulation,
    /// <summary>Cameras that draw into textures.</summary>
    Targets,
    /// <summary>The clear and the sky.</summary>
    Sky,
    /// <summary>Sorting what the camera sees and packing the units (the CPU's own work).</summary>
    Gather,
    /// <summary>Opaque track pieces and props.</summary>
    Props,
    /// <summary>The units' blob shadows.</summary>
    Shadows,
    /// <summary>The near and far figures.</summary>
    Figures,
    /// <summary>The pictures of the farthest units.</summary>
    Impostors,
    /// <summary>Props with a transparent material.</summary>
    Translucent,
    /// <summary>World sprites.</summary>
    Sprites,
    /// <summary>Particles.</summary>
    Particles,
    /// <summary>The scaled 3D view stretched over the game area.</summary>
    ViewCopy,
    /// <summary>The interface.</summary>
    Interface,
    /// <summary>The game area copied to the window and the buffers swapped.</summary>
    Present,
}
