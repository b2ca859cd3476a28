namespace Ringfall.Rollback.Assets.Prototypes;

/// <summary>Creates the entities placed in the map. It must come before any system that creates an entity of its own.</summary>
public sealed class MapEntitySystem : SimSystem<FrameBase>
{
    protected override void OnInit(FrameBase f)
    {
        // All exist before any gets its components, since they may refer to each other.
        var placed = f.Map.Entities;
        for (var i = 0; i < placed.Count; i++)
        {
            if (f.Create() != MapEntityIndex.Of(i).Handle)
                throw new InvalidOperationException("An entity was created before the map's.");
        }

        for (var i = 0; i < placed.Count; i++)
            placed[i].AddToEntity(f, MapEntityIndex.Of(i).Handle, new MaterializationContext(f, placed[i].Name));
    }
}
