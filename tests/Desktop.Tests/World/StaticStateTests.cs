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
    private static readonly Dictionary<string, string> SharedOnPurpose = new()
    {
        ["CannonSquad.Engine.EngineWorld.slotsMade"] = "counts the per-world slots handed out; a slot is a place in every world",
    };

    private static readonly Assembly[] Assemblies =
        [typeof(EngineWorld).Assembly, typeof(CannonSquad.Flow.GameManager).Assembly, typeof(GameHost).Assembly];

    [Fact]
    public void EveryMutableStaticField_BelongsToTheWorld_OrIsSharedForAReason()
    {
        var offending = new List<string>();
        var named = new HashSet<string>();
        foreach (Assembly assembly in Assemblies)
        {
            foreach (Type type in assembly.GetTypes())
            {
                if (IsCompilerMade(type)) continue;
                foreach (FieldInfo field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (field.IsLiteral) continue;
                    string name = $"{type.FullName}.{FieldName(field)}";
                    if (SharedOnPurpose.ContainsKey(name))
                    {
                        named.Add(name);
                        continue;
                    }
                    if (field.IsInitOnly && ImmutableTypes.Holds(field.FieldType)) continue;
                    offending.Add($"{name} ({field.FieldType.Name})");
                }
            }
        }
        Assert.True(offending.Count == 0, "mutable static state outside the world:\n" + string.Join("\n", offending.Order()));
        Assert.Empty(SharedOnPurpose.Keys.Except(named));
    }

    private static bool IsCompilerMade(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.FullName!.Contains('<');

    private static string FieldName(FieldInfo field)
    {
        string n = field.Name;
        // An auto-property's backing field is "<Name>k__BackingField".
        return n.StartsWith('<') ? n[1..n.IndexOf('>')] : n;
    }
}
