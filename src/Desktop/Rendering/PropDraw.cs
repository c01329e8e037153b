using CannonSquad.Engine;

namespace CannonSquad.Desktop;

/// <summary>One prop to draw: its renderer, the name of its generated mesh and its material.</summary>
public readonly record struct PropDraw(MeshRenderer Renderer, string Mesh, Material? Material);
