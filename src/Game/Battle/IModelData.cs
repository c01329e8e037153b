namespace CannonSquad.Battle;

/// <summary>A data model of the interface, kept by <see cref="ModelDataManager"/> under a key.</summary>
public interface IModelData
{
}
