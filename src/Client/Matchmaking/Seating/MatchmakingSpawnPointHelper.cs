namespace Ringfall.Client.Matchmaking.Seating;

/// <summary>The fixed spawn points of a room's map that nobody has been given yet. A point travels with its index in y.</summary>
public sealed class MatchmakingSpawnPointHelper
{
    /// <summary>The y of a published landing point.</summary>
    public const float LandingHeight = 30;

    readonly SortedSet<int> _spawnPoints = [];
    MapConfig? _mapConfig;

    IReadOnlyList<FixedVector3> AllPoints => _mapConfig?.SpawnPoints ?? [];

    public void Init(MapConfig mapConfig, params IEnumerable<int> takenIndices)
    {
        Clear();
        _mapConfig = mapConfig;
        _spawnPoints.UnionWith(Enumerable.Range(0, AllPoints.Count).Except(takenIndices));
    }

    public void Clear()
    {
        _mapConfig = null;
        _spawnPoints.Clear();
    }

    /// <summary>Bots keep their points when humans take their places, so the points can run out. Two players then share one.</summary>
    public FixedVector3 GetRandomFixedSpawnPoint()
    {
        var index = _spawnPoints.Count > 0 ? _spawnPoints.ElementAt(Dice.Range(0, _spawnPoints.Count)) : Dice.Range(0, AllPoints.Count);
        return AllPoints[index] with { Y = index };
    }

    public FixedVector3 PickRandomFixedSpawnPoint()
    {
        var point = GetRandomFixedSpawnPoint();
        _spawnPoints.Remove(FixedMath.FloorToInt(point.Y));
        return point;
    }

    public void RestoreSpawnPoint(int index)
    {
        if (index < 0 || index >= AllPoints.Count || !_spawnPoints.Add(index))
            Log.Warning($"Could not restore spawn point: [{index}]");
    }

    /// <summary>Takes a point, as the properties of the player who is to land there.</summary>
    public PropertyTable PickLandingPoint()
    {
        var point = PickRandomFixedSpawnPoint();
        return new PropertyTable
        {
            [PlayerKeys.SpawnPoint] = point.ToVector3() with { Y = LandingHeight },
            [PlayerKeys.SpawnIndex] = FixedMath.FloorToInt(point.Y),
        };
    }
}
