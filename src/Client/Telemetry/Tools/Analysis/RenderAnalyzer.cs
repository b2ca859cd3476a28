/*
 * Finds the parts of a scene that are heavy in vertices. OnStart collects the renderers that have
 * a mesh and runs AnalyzeMap, which tests them against a square of cells about the world's origin,
 * logs every cell's totals and keeps the centres of the heavy ones. DrawMarkers only draws those
 * stored centres, so it shows the last analysis and not the present scene.
 */
using Ringfall.Client.Telemetry.Tools.Markers;
using Bounds = Ringfall.Engine.Rendering.Geometry.Bounds;

namespace Ringfall.Client.Telemetry.Tools.Analysis;

/// <summary>Adds up the vertices of the scene's meshes in cells of 100 units, and marks the cells that hold too many.</summary>
public sealed class RenderAnalyzer : Component, IMarkerSource
{
    /// <summary>
    /// Cells run from -3 to 3 on both axes, which makes 7 × 7 = 49, with centres from -300 to 300.
    /// </summary>
    const int CellsFromCentre = 3;
    const float CellEdge = 100;
    const int MostVertices = 40000;
    const int CulpritsListed = 10;

    /// <summary>
    /// Filled once in OnStart. A later AnalyzeMap sees changed bounds and running states, but no
    /// renderers added since.
    /// </summary>
    List<(MeshRenderer Renderer, Mesh Mesh)> sceneRenderers = [];

    public List<Vector3> expensiveCells { get; } = [];

    public void AnalyzeMap()
    {
        expensiveCells.Clear();
        for (var i = -CellsFromCentre; i <= CellsFromCentre; i++)
        {
            for (var j = -CellsFromCentre; j <= CellsFromCentre; j++)
                AnalyzeCell(i, j);
        }
    }

    public void DrawMarkers(MarkerPen pen)
    {
        foreach (var centre in expensiveCells)
            pen.WireBox(centre, new Vector3(CellEdge, CellEdge / 2, CellEdge), Color.Red);
    }

    protected override void OnStart()
    {
        sceneRenderers = [];
        foreach (var renderer in Scene.FindAll<MeshRenderer>())
        {
            if (renderer.Mesh is { } mesh)
                sceneRenderers.Add((renderer, mesh));
        }

        AnalyzeMap();
    }

    static bool IsLowerDetail(Node node) => node.Name.Contains("LOD1") || node.Name.Contains("LOD2");

    void AnalyzeCell(int i, int j)
    {
        var cell = new Bounds(new Vector3(i, 0, j) * CellEdge, new Vector3(CellEdge / 2));
        // A renderer that reaches into several cells counts in full in each, so the cells' totals
        // can add up to more than the scene. Lower levels of detail are left out by node name, as
        // they would count the same object again.
        var counted = sceneRenderers.FindAll(found =>
            found.Renderer.IsRunning && found.Renderer.Bounds.Intersects(cell) && !IsLowerDetail(found.Renderer.Node));
        var vertices = counted.Sum(found => found.Mesh.Vertices.Length);
        if (vertices > MostVertices)
        {
            expensiveCells.Add(cell.Center);
            Log.Error("renderer count: " + counted.Count);
            // The heaviest meshes come first, to show what to thin out.
            foreach (var (renderer, mesh) in counted.OrderByDescending(found => found.Mesh.Vertices.Length).Take(CulpritsListed))
                Log.Error($"{renderer.Node.Name}: {mesh.Vertices.Length}");
        }

        Log.Error($"{i},{j}: verts: {vertices}, tris: {counted.Sum(found => found.Mesh.TriangleCount)}");
    }
}
