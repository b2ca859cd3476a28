namespace Ringfall.Client.Matchmaking.DropMap;

/// <summary>The spots within a radius of a map's navigation points. A made-up spot carries its point's index in y.</summary>
public sealed record LandingSpots(IReadOnlyList<Vector3> Points, float Radius)
{
    const int MaxDraws = 5;
    const float LeastSpacing = 40;
    const float LeastOffset = 0.5f;

    /// <summary>The nearest allowed spot to a point of the ground, and the navigation point that it belongs to.</summary>
    public (Vector2 Spot, int Index) Snap(Vector2 wanted)
    {
        var (index, nearest) = Points.Index().MinBy(point => Vector2.DistanceSquared(point.Item.XZ, wanted));
        return (nearest.XZ + (wanted - nearest.XZ).ClampLength(Radius), index);
    }

    /// <summary>Tries a few times to keep away from the points in use.</summary>
    public Vector3 GetRandomSpawnPosition(IReadOnlyList<int> usedIndices)
    {
        var index = Dice.Range(0, Points.Count);
        for (var draw = 1; draw < MaxDraws && !IsBotSpawnValid(index, usedIndices); draw++)
            index = Dice.Range(0, Points.Count);

        return Around(Points[index], LeastOffset, Radius) with { Y = index };
    }

    public Vector3 NearRandomPoint()
    {
        var index = Dice.Range(0, Points.Count);
        return AFewStepsFrom(Vector3.Round(Points[index], MidpointRounding.ToNegativeInfinity)) with { Y = index };
    }

    public static Vector3 AFewStepsFrom(Vector3 point) => Around(point, 1, 6);

    bool IsBotSpawnValid(int index, IReadOnlyList<int> usedIndices) =>
        usedIndices.All(used => Vector2.Distance(Points[used].XZ, Points[index].XZ) >= LeastSpacing);

    static Vector3 Around(Vector3 point, float nearest, float farthest) =>
        point + (Vector2.FromAngle(Dice.Range(0f, 360f)) * Dice.Range(nearest, farthest)).X0Y;
}
