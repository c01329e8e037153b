namespace CannonSquad.Content;

/// <summary>The name of a text in the string tables, as a template asks for a text that follows the language.</summary>
public readonly record struct TextKey(string Name);
