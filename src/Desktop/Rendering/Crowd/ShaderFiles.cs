using CannonSquad.Engine;
using Raylib_cs;

namespace CannonSquad.Desktop;

/// <summary>Loads the shader pairs shipped under assets/shaders next to the executable.</summary>
public static class ShaderFiles
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "shaders");

    /// <summary>Compiles <c>name.vs</c> and <c>name.fs</c>; a shader that does not compile is an error, not a fallback.</summary>
    public static Shader Load(string name)
    {
        string vertex = ReadSource(name + ".vs");
        string fragment = ReadSource(name + ".fs");
        Shader shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Compiled(shader))
        {
            // Mesa's software driver has now and then failed a compile on a loaded machine that the same source passes
            // every other time; one more try costs nothing, and a shader that fails twice is wrong.
            Log.Warning($"The shader {name} did not compile; trying once more");
            shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        }
        if (!Compiled(shader))
            throw new InvalidOperationException($"The shader {name} did not compile; see raylib's log");
        return shader;
    }

    private static bool Compiled(Shader shader) => shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();

    private static string ReadSource(string file)
    {
        string path = Path.Combine(Folder, file);
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidOperationException($"The shader file {path} cannot be read ({e.Message}); the game's assets are incomplete", e);
        }
    }
}
