namespace Ringfall.Content.Kit;

/// <summary>A card's ground: a plate with a ring of light behind the place of its picture.</summary>
public sealed class HaloPlate : Plate
{
    const int RayCount = 12;

    /// <summary>The middle of the halo, as a fraction of the height.</summary>
    public float HaloHeight { get; init; } = 0.6f;

    public bool HasRays { get; set => Change(ref field, value); }

    protected override void FillFace(CanvasMesh mesh, Vector2[] face)
    {
        var centre = Rect.PointAt(new Vector2(0.5f, HaloHeight));
        var radius = MathF.Min(Rect.Width, Rect.Height) * 0.48f;
        mesh.AddFill(face, Color, Blur);
        mesh.AddFill(Convex.Circle(centre, radius).Within(face), Color.Lighter(0.3f), Blur);
        mesh.AddFill(Convex.Circle(centre, radius * 0.72f).Within(face), Color.Lighter(0.12f), Blur);

        var reach = Rect.Size.Length();
        for (var ray = 0; HasRays && ray < RayCount; ray++)
        {
            var angle = 360f * ray / RayCount;
            Vector2[] beam = [centre, centre + Vector2.FromAngle(angle - 5) * reach, centre + Vector2.FromAngle(angle + 5) * reach];
            mesh.AddFill(beam.Within(face), Faded(Palette.White.WithAlpha(0.22f)), Blur);
        }
    }
}
