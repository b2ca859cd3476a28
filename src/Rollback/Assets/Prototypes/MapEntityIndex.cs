namespace Ringfall.Rollback.Assets.Prototypes;

/// <summary>A prototype's reference to an entity of the map: its index in <see cref="Map.Entities"/> plus one, or 0 for none.</summary>
public readonly record struct MapEntityIndex(int Value)
{
    public static MapEntityIndex Of(int indexInMap) => new(indexInMap + 1);

    /// <summary>The map's entities are the first of a match, so their handles are known beforehand.</summary>
    public EntityHandle Handle => Value == 0 ? EntityHandle.None : new EntityHandle(Value, Version: 1);
}
