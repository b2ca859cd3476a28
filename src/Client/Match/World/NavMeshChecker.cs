namespace Ringfall.Client.Match.World;

/// <summary>Tells a designer whether bots can find their way on a map.</summary>
public sealed class NavMeshChecker : Component
{
    /// <summary>The map's name.</summary>
    public required string map;

    public required Label verdict;

    protected override void OnStart() =>
        verdict.Text = SimulationAssets.Database.Named<Map>(map).NavMeshes.Exists(mesh => mesh.Polygons.Count > 0)
            ? "Scene contains NavMesh data"
            : "Scene does not contain NavMesh data";
}
