namespace Ringfall.Client.Matchmaking.DropMap;

/// <summary>
/// Between the world's x and z and the drop-point map, whose picture is stretched differently above and below its centre.
/// </summary>
/// <param name="Center">The map point of the world's origin.</param>
public readonly record struct MapProjection(Vector2 PictureSize, Vector2 Center, Vector2 WorldSize)
{
    public const float MapScaleX = 1.35f;
    public const float MapScaleTopY = 1.75f;
    public const float MapScaleBottomY = 2.4f;

    public Vector2 GetSelectionPositionFromWorld(Vector2 world) => world / WorldUnitsPerMapUnit(world.Y) + Center;

    public FixedVector2 GetMapWorldFPVector2(Vector2 mapPoint)
    {
        var offset = mapPoint - Center;
        return (offset * WorldUnitsPerMapUnit(offset.Y)).ToFixed();
    }

    Vector2 WorldUnitsPerMapUnit(float side) => WorldSize / new Vector2(MapScaleX, side > 0 ? MapScaleTopY : MapScaleBottomY) / PictureSize;
}
