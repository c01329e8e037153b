namespace CannonSquad.Engine;

/// <summary>
/// While open, new scene objects are templates: kept outside every scene, with no lifecycle, ready to be
/// copied by <c>Instantiate</c>. Dispose to close.
/// </summary>
public readonly struct TemplateScope : IDisposable
{
    public static TemplateScope Begin()
    {
        SceneObject.templateDepth++;
        return new TemplateScope();
    }

    public void Dispose()
    {
        if (SceneObject.templateDepth > 0) SceneObject.templateDepth--;
    }
}
