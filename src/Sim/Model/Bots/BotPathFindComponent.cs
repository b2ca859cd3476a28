namespace Ringfall.Sim.Model.Bots;

/// <summary>A bot's path request and its progress along the path. Times are in seconds.</summary>
[Component(hashSeed: 191)]
public partial struct BotPathFindComponent
{
    public PathStatus Status;

    /// <summary>The entity that carries this bot's path finder.</summary>
    public EntityHandle pathFindHelper;

    public Fixed DirectionChangeTimer;
    public Fixed MoveSpeedMultiplier;
    public Fixed PathFindTimer;

    /// <summary>How long the request has waited; the longest wait is served first.</summary>
    public Fixed RequestTimer;

    /// <summary>How long the bot has stayed near <see cref="StuckPosition"/>.</summary>
    public Fixed StuckTimer;

    public FixedVector3 StuckPosition;
    public FixedVector3 TargetPosition;
}
