using System.Text.Json;
using System.Text.Json.Serialization;

namespace CannonSquad.Content;

/// <summary>
/// How a segment file is read, made by the compiler: no reflection or generated code at run time, so the game's
/// start does not spend tens of milliseconds learning the types before the first file. Comments and trailing commas
/// are allowed; a field the format does not know is a mistake.
/// </summary>
[JsonSourceGenerationOptions(
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(SegmentData))]
internal sealed partial class SegmentJson : JsonSerializerContext;
