namespace Ringfall.Content.World;

/// <summary>
/// Gives distant scenery its plainer meshes. Unlike a <see cref="LodGroup"/> it ignores the quality mode, since the plain meshes
/// only stand up from the air.
/// </summary>
sealed class SceneryDetail : Component
{
    const float NearDistance = 52;

    /// <summary>The pieces take turns: a swap that comes a few frames late is not seen.</summary>
    const int Turns = 4;

    readonly List<(MeshRenderer Renderer, NearAndFar Meshes, Vector3 Centre)> pieces = [];

    public MeshRenderer Track(MeshRenderer renderer, NearAndFar meshes, Vector3 centre)
    {
        renderer.Mesh = meshes.Near;
        pieces.Add((renderer, meshes, centre));
        return renderer;
    }

    protected override void OnLateUpdate()
    {
        if (Camera.Main?.Node.Position is not { } eye)
            return;

        for (var i = Clock.Frame % Turns; i < pieces.Count; i += Turns)
        {
            var (renderer, meshes, centre) = pieces[i];
            renderer.Mesh = Vector3.DistanceSquared(eye, centre) < NearDistance * NearDistance ? meshes.Near : meshes.Far;
        }
    }
}
