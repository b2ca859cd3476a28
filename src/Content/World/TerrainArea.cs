using Ringfall.Sim.Maps;

namespace Ringfall.Content.World;

/// <summary>The terrain's extent in the units of views.</summary>
public static class TerrainArea
{
    extension(Terrain terrain)
    {
        /// <summary>The part of the ground plane that the terrain covers.</summary>
        public Rect Area => new(terrain.Origin.ToVector2(), terrain.Size.ToVector2());
    }
}
