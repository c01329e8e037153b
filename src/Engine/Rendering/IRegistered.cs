namespace CannonSquad.Engine;

/// <summary>A component that knows its slot in a <see cref="RegisteredList{T}"/>, so leaving the list is cheap.</summary>
internal interface IRegistered
{
    int RegistryIndex { get; set; }
}
