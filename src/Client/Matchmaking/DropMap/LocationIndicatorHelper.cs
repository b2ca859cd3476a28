namespace Ringfall.Client.Matchmaking.DropMap;

/// <summary>Bounces a map pin, and sends a fading ring out from its foot with every bounce.</summary>
public sealed class LocationIndicatorHelper : Component
{
    public required UIItemHelper circle;
    public required Widget pin;
    public float speed = 4;
    public float bounceAmount = 10;

    float timer;

    protected override void OnLateUpdate()
    {
        timer += Clock.Delta * speed;

        var height = MathF.Abs(MathF.Sin(timer));
        pin.AnchoredPosition = new Vector2(0, height * bounceAmount);
        pin.LocalScale = new Vector3(0.95f + 0.1f * height, 1.02f - 0.04f * height, 1);

        var progress = timer % MathF.PI / MathF.PI;
        circle.Node.LocalScale = new Vector3(new Vector2(1 + 0.5f * progress), 1);
        circle.canvasGroup.Alpha = 1 - progress;
    }
}
