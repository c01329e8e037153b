/*
 * Holds constant relative paths for pictures, templates, papers and previews on a singleton
 * component, and loads nothing itself.
 */
using KorvoUtils;

namespace CannonSquad.Audio;

/// <summary>Names of resource folders for remote content.</summary>
public sealed class ResourcesManager : SingletonComponent<ResourcesManager>
{
    public const string SPRITE_LOAD_PATH = "atlas/pic";
    public const string TEMPLATE_LOAD_PATH = "prefabs/pic";
    public const string PAPER_LOAD_PATH = "bg/bg";
    public const string PREVIEW_PATH = "preview";
}
