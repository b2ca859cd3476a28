namespace Ringfall.Client.Menus.Shop.Rewards;

/// <summary>
/// Sends a few coins flying into their counter. It plays when it is enabled and finds a gain noted in the preferences under its key.
/// </summary>
public sealed class CurrencyAnimationController : Component
{
    const float GrowSeconds = 0.3f;
    const float PopSeconds = 0.05f;
    const float ShrinkSeconds = 0.2f;
    const float PopScale = 1.5f;

    public required string triggerKey;
    public required Func<Image> currencyPrefab;
    public required Sprite sprite;
    public required Node start;
    public required Node end;

    /// <summary>Its values at 0 and 1 are an icon's size in flight and on arrival.</summary>
    public required Curve travelScaleCurve;

    public Node? collectableRoot;
    public int spawnCount = 4;
    public float spawnRadius = 50;
    public float endRadius = 50;
    public float controlPointOffsetRadius = 50;

    /// <summary>At 1 the flight bends around the corner between its ends; above 1 it swings wider.</summary>
    public float controlPointT = 1;

    public float minSpawnInterval = 0.1f;
    public float maxSpawnInterval = 0.2f;
    public float travelTime = 1;

    readonly ActionHandler actionHandler = new();
    readonly List<Image> inFlight = [];

    /// <summary>Raised at the start of every burst.</summary>
    public static event Action? OnCoinSpawn;

    public void SetEndPoints(Node newStart, Node newEnd) => (start, end) = (newStart, newEnd);

    public (Vector3 A, Vector3 B) GetControlPoints(Vector3 from, Vector3 to)
    {
        var overshoot = (to - from) * (controlPointT - 1);
        return from.Y < to.Y
            ? (new Vector3(to.X + overshoot.X, from.Y, from.Z), new Vector3(to.X, from.Y - overshoot.Y, to.Z))
            : (new Vector3(from.X, to.Y + overshoot.Y, from.Z), new Vector3(from.X - overshoot.X, to.Y, to.Z));
    }

    public void SpawnCollectables(Func<Image>? template = null)
    {
        OnCoinSpawn?.Invoke();
        this.Widget.LayOutNow();
        var (from, to) = (Node.ToLocalPoint(start.Position), Node.ToLocalPoint(end.Position));
        var delay = 0f;
        for (var i = 0; i < spawnCount; i++)
        {
            delay += Dice.Range(minSpawnInterval, maxSpawnInterval);
            Launch((collectableRoot ?? Node).AddChild((template ?? currencyPrefab)()), from, to, delay);
        }
    }

    protected override void OnAttach() => Node.Add(actionHandler);

    protected override void OnEnable()
    {
        if (Preferences.GetInt(triggerKey) <= 0)
            return;

        Preferences.SetInt(triggerKey, 0);

        // A screen is enabled before it is laid out, and the flight needs to know where its ends are.
        actionHandler.Call(() => SpawnCollectables());
    }

    /// <summary>A flight that its screen left half-way would hang where it stopped until the screen came back, and then for good.</summary>
    protected override void OnDisable()
    {
        actionHandler.ClearActions();
        inFlight.ForEach(icon => icon.Node.Destroy());
        inFlight.Clear();
    }

    protected override void OnUpdate()
    {
        if (Application.IsDeveloper && Keyboard.WasPressed(Key.S))
            SpawnCollectables();
    }

    static Vector3 Scatter(float radius) => Dice.InUnitCircle.XY0 * radius;

    void Launch(Image icon, Vector3 from, Vector3 to, float delay)
    {
        var (flying, arriving) = (icon.Node.LocalScale * travelScaleCurve.Evaluate(0), icon.Node.LocalScale * travelScaleCurve.Evaluate(1));
        var (a, b) = GetControlPoints(from, to);
        var bend = Scatter(controlPointOffsetRadius);
        icon.Sprite = sprite;
        icon.Node.LocalScale = Vector3.Zero;
        inFlight.Add(icon);
        actionHandler.Delay(delay)
            .ScaleTo(icon, flying, GrowSeconds, SINE_IN_OUT)
            .MoveBezier(icon, from + Scatter(spawnRadius), to + Scatter(endRadius), a + bend, b + bend, travelTime, SINE_IN_OUT)
            .ScaleTo(icon, arriving, arriving * PopScale, PopSeconds, SINE_OUT)
            .ScaleTo(icon, arriving * PopScale, Vector3.Zero, ShrinkSeconds, SINE_IN)
            .Call(() => inFlight.Remove(icon))
            .Destroy(icon);
    }
}
