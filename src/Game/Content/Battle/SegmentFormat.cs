using System.Collections.Immutable;
using CannonSquad.Engine;

namespace CannonSquad.Content;

/// <summary>The rules a segment file must keep; each broken rule is one line naming the field and the reason.</summary>
public static class SegmentFormat
{
    public const string MultiplierKind = "Multiplier";
    public const string DoorKind = "ObstacleDoor";
    public const string MoveBlockKind = "MoveBlock";
    public const string DeclineBlockKind = "DeclineBlock";
    public const string LeverKind = "RotateLever";
    public const string SpeedPadKind = "SpeedUpPlatform";
    public const string PortalKind = "Portal";
    public const string RedBoxKind = "RedOverBox";
    public const string BlueBoxKind = "BuleStorageBox";

    public static readonly ImmutableArray<string> PropKinds = [
        MultiplierKind, DoorKind, MoveBlockKind, DeclineBlockKind, LeverKind, SpeedPadKind, PortalKind, RedBoxKind, BlueBoxKind,
    ];

    /// <summary>The drag bound the cannon's travel and the track's width allow.</summary>
    public const float MaxBound = 10f;

    /// <summary>
    /// The most props and spawners a segment may hold. The shipped ones have five props and two spawners; a file
    /// with thousands is a mistake whose building alone would take minutes and gigabytes.
    /// </summary>
    public const int MaxProps = 64;

    public const int MaxSpawners = 16;

    /// <summary>How far from the segment's origin any position may lie; segments are some fifty units long.</summary>
    public const float MaxCoordinate = 500f;

    /// <summary>The largest size of a track or a shield along any axis.</summary>
    public const float MaxSize = 200f;

    /// <summary>Everything wrong with a segment of the given kind ("GameNode" or "EndNode"); empty when it is sound.</summary>
    public static List<string> Check(SegmentData data, bool endNode)
    {
        var problems = new List<string>();
        CheckVector(problems, "cannonPoint", data.cannonPoint);
        CheckVector(problems, "joinPoint", data.joinPoint);
        if (!(data.bound > 0f && data.bound <= MaxBound)) problems.Add($"bound: {data.bound} is outside (0, {MaxBound}]");
        if (!(data.trackWidth > 0f && data.trackWidth <= MaxSize)) problems.Add($"trackWidth: {data.trackWidth} is outside (0, {MaxSize}]");
        CheckCoordinate(problems, "trackStart", data.trackStart);
        CheckCoordinate(problems, "trackEnd", data.trackEnd);
        CheckCoordinate(problems, "endLine", data.endLine);
        if (!(data.trackEnd > data.trackStart)) problems.Add("trackEnd: must lie beyond trackStart");
        if (data.spawners == null || data.spawners.Count == 0) problems.Add("spawners: a node needs at least one spawner");
        else if (data.spawners.Count > MaxSpawners) problems.Add($"spawners: {data.spawners.Count} spawners, more than the {MaxSpawners} a segment may have");
        else
            for (int i = 0; i < data.spawners.Count; i++) CheckVector(problems, $"spawners[{i}].position", data.spawners[i].position);
        // Past the limit the props are not checked one by one: that report alone could run to a hundred thousand lines.
        if (data.props is { Count: > MaxProps }) problems.Add($"props: {data.props.Count} props, more than the {MaxProps} a segment may have");
        else if (data.props != null)
            for (int i = 0; i < data.props.Count; i++) CheckProp(problems, $"props[{i}]", data.props[i]);
        if (data.shield != null)
        {
            CheckVector(problems, "shield.position", data.shield.position);
            CheckVector(problems, "shield.size", data.shield.size, MaxSize);
        }
        if (endNode && data.bigHouse == null) problems.Add("bigHouse: an end node needs its big house");
        if (!endNode && data.bigHouse != null) problems.Add("bigHouse: only an end node has a big house");
        if (data.bigHouse != null)
        {
            CheckVector(problems, "bigHouse.position", data.bigHouse.position);
            if (data.bigHouse.showParticleCfg is { } thresholds && thresholds.Any(t => t < 1))
                problems.Add("bigHouse.showParticleCfg: every threshold must be 1 or more");
        }
        return problems;
    }

    private static void CheckProp(List<string> problems, string field, PropData prop)
    {
        if (prop.kind == null) problems.Add($"{field}.kind: missing");
        else if (!PropKinds.Contains(prop.kind)) problems.Add($"{field}.kind: unknown prop kind \"{prop.kind}\"");
        CheckVector(problems, field + ".position", prop.position);
        if (prop.width is <= 0f or > 15f) problems.Add($"{field}.width: {prop.width} is outside (0, 15]");
        if (prop.length is <= 0f or > 20f) problems.Add($"{field}.length: {prop.length} is outside (0, 20]");
        switch (prop.kind)
        {
            case MultiplierKind when prop.factor is < 1 or > 10:
                problems.Add($"{field}.factor: {prop.factor} is outside 1..10");
                break;
            case DoorKind when prop.showTime < 0f || prop.hideTime < 0f || (prop.hideTime > 0f && prop.hideTime <= prop.showTime):
                problems.Add($"{field}.hideTime: the door's times must be 0 or more, its dark time ending after its lit time");
                break;
            case MoveBlockKind when prop.moveSpeed is < 0 or > 10:
                problems.Add($"{field}.moveSpeed: {prop.moveSpeed} is outside 0..10");
                break;
            case PortalKind:
                CheckVector(problems, field + ".exit", prop.exit);
                break;
            case RedBoxKind or BlueBoxKind when prop.targetNum is < 1 or > 999:
                problems.Add($"{field}.targetNum: {prop.targetNum} is outside 1..999");
                break;
        }
        if (prop.door != null) CheckVector(problems, field + ".door", prop.door);
        if (prop.cloneTarget != null) CheckVector(problems, field + ".cloneTarget", prop.cloneTarget);
    }

    private static void CheckVector(List<string> problems, string field, float[]? value, float limit = MaxCoordinate)
    {
        if (value == null) problems.Add($"{field}: missing");
        else if (value.Length != 3) problems.Add($"{field}: needs 3 numbers (x, y, z), has {value.Length}");
        else if (value.Any(v => !float.IsFinite(v))) problems.Add($"{field}: holds a number that is not finite");
        else if (value.Any(v => MathF.Abs(v) > limit)) problems.Add($"{field}: holds a number beyond ±{limit}");
    }

    private static void CheckCoordinate(List<string> problems, string field, float value)
    {
        if (!float.IsFinite(value)) problems.Add($"{field}: {value} is not a finite number");
        else if (MathF.Abs(value) > MaxCoordinate) problems.Add($"{field}: {value} lies beyond ±{MaxCoordinate}");
    }

    /// <summary>A checked vector field as a vector.</summary>
    public static Vec3 Vector(float[]? value) => value is { Length: 3 } ? new Vec3(value[0], value[1], value[2]) : Vec3.Zero;
}
