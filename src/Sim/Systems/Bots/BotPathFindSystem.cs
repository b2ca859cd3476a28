namespace Ringfall.Sim.Systems.Bots;

/// <summary>Takes a bot to the point that its brain names, by working its stick, facing and dash button as a player would.</summary>
public sealed class BotPathFindSystem :
    FilteredSystem<Transform3D, PlayerComponent, KinematicMotorComponent, PlayerAIComponent, BotPathFindComponent>
{
    public const string NavMeshName = "Navmesh";

    static readonly Fixed MinRequestWait = Fixed.FromRaw(6553);

    /// <summary>Queues a path search. The stick keeps its position while the request waits.</summary>
    public static void RequestNewPath(Frame f, EntityHandle bot, FixedVector3 position) =>
        HeadFor(f, bot, position, PathStatus.REQUEST_NEW);

    /// <summary>Walks straight, without a path.</summary>
    public static void MoveToPoint(Frame f, EntityHandle bot, FixedVector3 position) =>
        HeadFor(f, bot, position, PathStatus.MOVE_TO_TARGET);

    /// <summary>
    /// Drops where a bot was going and its path there, and leaves it standing until its brain names a new point. For a bot that is
    /// put somewhere new: walked from there, the old path's corner or target would lie anywhere, over the sea too.
    /// </summary>
    public static void Forget(Frame f, EntityHandle bot)
    {
        if (!f.Has<BotPathFindComponent>(bot))
            return;

        ref var pathing = ref f.Get<BotPathFindComponent>(bot);
        var position = f.PositionOf(bot);
        pathing.Status = PathStatus.IDLE;
        pathing.TargetPosition = position;
        pathing.StuckPosition = position;
        pathing.StuckTimer = 0;
        pathing.RequestTimer = 0;
        pathing.PathFindTimer = 0;
        if (f.Has<PathFinder>(pathing.pathFindHelper))
            f.Get<PathFinder>(pathing.pathFindHelper).Stop();
        if (f.Has<PlayerAIComponent>(bot))
            f.Get<PlayerAIComponent>(bot).Input.MoveInput = FixedVector2.Zero;
    }

    /// <summary>Starts the search that has waited longest: at most one in two ticks, and none in a predicted tick.</summary>
    public static void ServeNextRequest(Frame f)
    {
        if (f.IsPredicted || f.Number % 2 == 0)
            f.Global.PathFinderLock = f.IsPredicted;
        if (f.Global.PathFinderLock)
            return;

        var (next, longestWait) = (EntityHandle.None, MinRequestWait);
        foreach (var (bot, pathing) in f.All<BotPathFindComponent>())
        {
            if (pathing.Status == PathStatus.REQUEST_NEW && pathing.RequestTimer > longestWait)
                (next, longestWait) = (bot, pathing.RequestTimer);
        }

        if (!next.IsNone)
            ProcessRequest(f, next, ref f.Get<BotPathFindComponent>(next));
    }

    protected override void Update(
        Frame f, EntityHandle bot, ref Transform3D transform, ref PlayerComponent player, ref KinematicMotorComponent motor,
        ref PlayerAIComponent brain, ref BotPathFindComponent pathing)
    {
        if (f.Has<PathFinder>(pathing.pathFindHelper))
            new BotSteering(f, bot, transform, in player, in motor, ref brain, ref pathing).Update();
    }

    static void HeadFor(Frame f, EntityHandle bot, FixedVector3 position, PathStatus status)
    {
        ref var pathing = ref f.Get<BotPathFindComponent>(bot);
        pathing.StuckTimer = 0;
        pathing.Status = status;
        pathing.TargetPosition = position;
    }

    static void ProcessRequest(Frame f, EntityHandle bot, ref BotPathFindComponent pathing)
    {
        if (!f.Has<PathFinder>(pathing.pathFindHelper))
            return;

        f.Get<Transform3D>(pathing.pathFindHelper).Position = f.PositionOf(bot);
        f.Get<PathFinder>(pathing.pathFindHelper).SetTarget(f, pathing.TargetPosition, f.Map.GetNavMesh(NavMeshName));
        f.Global.PathFinderLock = true;
        pathing.Status = PathStatus.PROCESSING;
        pathing.PathFindTimer = 0;
        pathing.RequestTimer = 0;
    }
}
