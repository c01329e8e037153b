/*
 * Walks by reflection through the static fields of the engine, game and host assemblies and fails
 * on those that could carry state from one world to the next. A field passes if SharedOnPurpose
 * names it, or if it is readonly and ImmutableTypes finds that its type cannot change. What
 * remains is gathered and reported together. The list is checked in turn: an entry that matched no
 * field fails the test too.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using CannonSquad.Engine;

namespace CannonSquad.Desktop.Tests;

/// <summary>
/// No mutable static state of the engine, the game or the host outlives its world: every static field either holds
/// something that cannot change, belongs to the current world (a <see cref="WorldLocal{T}"/>), or is named below
/// with the reason it is shared by every world of the process.
/// </summary>
public sealed class StaticStateTests
{
    // A name ending in ".*" covers every static field of the type.
    private static readonly Dictionary<string, string> SharedOnPurpose = new()
    {
        ["CannonSquad.Engine.EngineWorld.slotsMade"] = "counts the per-world slots handed out; a slot is a place in every world",
        ["CannonSquad.Engine.EngineWorld.running"] = "the world whose frame this thread runs, set only while the frame runs",
        ["CannonSquad.Engine.Log.*"] = "one log serves the process (its file, console and counts); captures hear their own code only",
        ["CannonSquad.Engine.KeyValueStore.temporaryCount"] = "numbers the process's temporary files, so no two share a name",
        ["CannonSquad.Engine.CallbackKindsOf.Cache"] = "which callbacks a behaviour type has: a fact about the code",
        ["CannonSquad.Engine.Cloner.FieldsByType"] = "which fields a type's copy takes: a fact about the code",
        ["CannonSquad.Engine.ContactListenersOf.Cache"] = "which contact callbacks a type listens to: a fact about the code",
        ["CannonSquad.Engine.MessageDispatcher.Cache"] = "which method a message name finds on a type: a fact about the code",
        ["KorvoUtils.EasyCSV.CsvField.ByType"] = "how a record type's fields are filled from a row: a fact about the code",
        ["KorvoUtils.EasyCSV.CsvTable.stringBuilder"] = "a thread's scratch buffer, empty between reads",
        ["CannonSquad.Content.Meshes.HumanoidModels.*"] = "the figures and their baked clips, made once from code and never changed",
        ["CannonSquad.Desktop.GlyphSet.*"] = "the characters the process's font atlas holds: it only grows, whichever world asks",
        ["CannonSquad.Desktop.FontPreparation.None"] = "the preparation that found no font: it holds nothing",
        ["CannonSquad.Audio.DownloadManager.Client"] = "one HTTP client serves the process, as the platform means it to",
        ["CannonSquad.Desktop.StartupTiming.*"] = "the process's own start, timed once from its start to the first frame",
        ["CannonSquad.Content.Sound.SoundBank.Made"] = "each sound is synthesised once for the process; a clip never changes",
    };

    /// <summary>
    /// One known type stands for each assembly to scan. The statics of an assembly that has no type
    /// here are not looked at.
    /// </summary>
    private static readonly Assembly[] Assemblies =
        [typeof(EngineWorld).Assembly, typeof(CannonSquad.Flow.GameManager).Assembly, typeof(GameHost).Assembly];

    [Fact]
    public void EveryMutableStaticField_BelongsToTheWorld_OrIsSharedForAReason()
    {
        var offending = new List<string>();
        // Holds the entries of SharedOnPurpose that met a field, for the check of the list at the
        // end.
        var named = new HashSet<string>();
        foreach (Assembly assembly in Assemblies)
        {
            foreach (Type type in assembly.GetTypes())
            {
                if (IsCompilerMade(type)) continue;
                foreach (FieldInfo field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // A const, and so an enum member, has no storage that could be written.
                    if (field.IsLiteral) continue;
                    string name = $"{type.FullName}.{FieldName(field)}";
                    string wholeType = $"{type.FullName}.*";
                    if (SharedOnPurpose.ContainsKey(name) || SharedOnPurpose.ContainsKey(wholeType))
                    {
                        // The exact name is credited before the type's ".*" entry. As the list is
                        // asked before the field's type, an entry counts as used even where the
                        // field would pass without it.
                        named.Add(SharedOnPurpose.ContainsKey(name) ? name : wholeType);
                        continue;
                    }
                    // Both halves are needed: a static int that is not readonly can be reassigned,
                    // and a readonly List can still be filled. A readonly WorldLocal passes
                    // because ImmutableTypes lists its shape.
                    if (field.IsInitOnly && ImmutableTypes.Holds(field.FieldType)) continue;
                    offending.Add($"{name} ({field.FieldType.Name})");
                }
            }
        }
        Assert.True(offending.Count == 0, "mutable static state outside the world:\n" + string.Join("\n", offending.Order()));
        // A field that was renamed or removed leaves its entry unmatched, so the list must change
        // with the code.
        Assert.Empty(SharedOnPurpose.Keys.Except(named));
    }

    /// <summary>
    /// Leaves out types such as the "&lt;&gt;c" class that holds cached lambdas, whose fields
    /// nobody wrote by hand.
    /// </summary>
    private static bool IsCompilerMade(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.FullName!.Contains('<');

    /// <summary>
    /// Gives the name as the source spells it, so the list can name a property:
    /// "&lt;Made&gt;k__BackingField" becomes "Made".
    /// </summary>
    private static string FieldName(FieldInfo field)
    {
        string n = field.Name;
        // An auto-property's backing field is "<Name>k__BackingField".
        return n.StartsWith('<') ? n[1..n.IndexOf('>')] : n;
    }
}
