/*
 * Draws a batch of packed units with one instanced call on a shared unit quad. The constructor
 * loads the shader and sets the cell sizes once from the atlas's framing and layout, which stay
 * the same when the pictures are baked again. Each draw then uploads the instances, sets the
 * camera uniforms and takes the texture id afresh, because a new bake replaces the texture.
 */
using System.Numerics;
using CannonSquad.Content.Meshes;
using CannonSquad.Engine;
using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>Draws far units as instanced quads facing the camera, each showing one picture of an <see cref="ImpostorAtlas"/>.</summary>
public sealed unsafe class ImpostorRenderer : IDisposable
{
    /// <summary>Two vec4 per unit: (feet xyz, scale), (cell u, cell v, packed tint, 0).</summary>
    public const int FloatsPerInstance = 8;

    private readonly Shader shader;
    private readonly int mvpLocation;
    private readonly int rightLocation;
    private readonly int upLocation;
    private readonly int atlasLocation;
    private readonly InstancedMesh quad;

    public ImpostorRenderer(ImpostorAtlas atlas, int capacity)
    {
        shader = ShaderFiles.Load("impostor");
        mvpLocation = Raylib.GetShaderLocation(shader, "mvp");
        rightLocation = Raylib.GetShaderLocation(shader, "viewRight");
        upLocation = Raylib.GetShaderLocation(shader, "viewUp");
        atlasLocation = Raylib.GetShaderLocation(shader, "atlas");
        ImpostorFraming f = atlas.Framing;
        ImpostorAtlasLayout layout = atlas.Layout;
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "cellWorld"), new Vector3(f.Width, f.Height, f.CentreHeight), ShaderUniformDataType.Vec3);
        // One cell as a fraction of the atlas, so u is 1 / Columns: with 40 columns it is 0.025.
        var cellUv = new Vector2(layout.CellWidth / (float)layout.PixelWidth, layout.CellHeight / (float)layout.PixelHeight);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "cellUv"), cellUv, ShaderUniformDataType.Vec2);
        // Eight floats make two vec4 attributes, at locations 10 and 11.
        quad = new InstancedMesh(Quad(), FloatsPerInstance, capacity);
    }

    /// <summary>Draws <paramref name="count"/> packed units; returns the draw calls issued.</summary>
    public int Draw(Matrix4x4 mvp, Matrix4x4 view, uint atlasTexture, ReadOnlySpan<float> packed, int count)
    {
        if (count == 0) return 0;
        // Throws when packed holds fewer than count * 8 floats, before any render state has
        // changed.
        quad.Upload(packed, count);
        // In raylib's matrix layout the view's first two rows are the camera's right and up axes
        // in world space.
        var right = new Vector3(view.M11, view.M12, view.M13);
        var up = new Vector3(view.M21, view.M22, view.M23);
        int unit = 0;
        // The uniform calls below write to the bound shader, so it must be enabled first.
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(mvpLocation, mvp);
        Rlgl.SetUniform(rightLocation, &right, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(upLocation, &up, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(atlasTexture);
        Rlgl.SetUniform(atlasLocation, &unit, (int)ShaderUniformDataType.Int, 1);
        // Either side will do: the quad always faces the camera.
        Rlgl.DisableBackfaceCulling();
        quad.Draw(count);
        // Culling is global state, so it goes back on for whatever is drawn next.
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        return 1;
    }

    public void Dispose()
    {
        // The atlas texture is left alone, as ImpostorAtlas owns it.
        quad.Dispose();
        Raylib.UnloadShader(shader);
    }

    private static MeshData Quad()
    {
        var b = new MeshBuilder();
        b.AddQuadFacing(new Vec3(-0.5f, -0.5f, 0f), new Vec3(0.5f, -0.5f, 0f), new Vec3(0.5f, 0.5f, 0f), new Vec3(-0.5f, 0.5f, 0f), new Vec3(0f, 0f, 1f), Rgba.White);
        return b.Build();
    }
}
