namespace Ringfall.Client.UI.Graphics;

/// <summary>A burst of little sprites that fly out from the middle of the widget and shrink away.</summary>
public sealed class UIParticles : SpriteGraphic
{
    public int count = 10;
    public float size = 28;
    public float reach = 120;
    public float duration = 0.6f;

    Vector2[] destinations = [];
    float progress = 1;

    public UIParticles() => BlocksPointer = false;

    public void Play()
    {
        // A loop rather than a query, whose iterator over points would be compiled at the first burst of a match.
        if (destinations.Length != count)
            destinations = new Vector2[count];

        for (var i = 0; i < count; i++)
            destinations[i] = Scatter(i);

        progress = 0;
    }

    protected override void OnUpdate() => Change(ref progress, MathF.Min(1, progress + Clock.Delta / duration));

    protected override void Fill(CanvasMesh mesh)
    {
        if (progress >= 1 || overrideSprite is not { } drawn)
            return;

        var uv = mesh.Use(drawn, Density * size / drawn.Size.Y);
        foreach (var destination in destinations)
        {
            var centre = Rect.Center + destination * reach * Easing.QuinticOut(progress);
            mesh.AddRect(new Rect(centre, Vector2.Zero).Grown(size / 2 * (1 - Easing.SineIn(progress))), Color, uv);
        }
    }

    /// <summary>Each keeps to its own slice of the circle, so that the burst never clumps.</summary>
    Vector2 Scatter(int index) => Vector2.FromAngle(360 * (index + Dice.Value) / count) * Dice.Range(0.55f, 1);
}
