using CannonSquad.Battle;
using CannonSquad.Content.Meshes;
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>Figure models: the humanoid mesh with a vertex-animated material in one colour scheme, ready to play its clips.</summary>
public static class FigureModels
{
    /// <summary>Where each of the figure's five clips lies in the bake.</summary>
    public static List<AnimationFrameInfo> Frames()
    {
        var frames = new List<AnimationFrameInfo>(FigureClips.All.Count);
        foreach (BakedClip clip in FigureClips.All)
            frames.Add(new AnimationFrameInfo(clip.Name, clip.StartFrame, clip.EndFrame, clip.FrameCount));
        return frames;
    }

    /// <summary>A figure named <paramref name="name"/> in colour scheme <paramref name="colorScheme"/> (0 blue, 1 red, then the skins).</summary>
    public static SceneObject Build(string name, int colorScheme)
    {
        var figure = new SceneObject(name);
        figure.AddComponent<MeshFilter>().mesh = MeshLibrary.CreateMesh(MeshNames.Humanoid);
        MeshRenderer renderer = figure.AddComponent<MeshRenderer>();
        var material = new Material(name, ShaderKind.VertexAnimated);
        renderer.SharedMaterial = material;
        FigureClips.SetColorScheme(renderer, colorScheme);
        renderer.castShadows = false;
        renderer.receiveShadows = false;
        MaterialPropertyBlockController block = figure.AddComponent<MaterialPropertyBlockController>();
        figure.AddComponent<AnimatedMeshAnimator>().Setup(Frames(), block);
        return figure;
    }
}
