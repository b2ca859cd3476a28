namespace Ringfall.Sim.Systems.Bots;

/// <summary>One tick of a bot's walking and turning.</summary>
readonly ref struct BotSteering
{
    const int StuckSeconds = 4;
    const int ProgressDistance = 3;
    const int EscapeTurnSeconds = 3;
    const int EscapeLookDistance = 10;
    const int HighGround = 17;
    const int AimTurnRate = 5;
    const int SlowestTurnDegrees = 120;
    const int FastestTurnDegrees = 270;
    const int TicksPerSecond = 30;

    /// <summary>
    /// How far a bot may stray from the stretch of path it walks, in a tussle or round a corner taken wide, and still walk on to its
    /// end. Its straight line there then keeps as close to the ground that the path was found over.
    /// </summary>
    const int LegReach = 2;

    static readonly Fixed MaxPathWait = Fixed.Half;
    static readonly Fixed ArrivalDistance = Fixed.Ratio(1, 4);
    static readonly Fixed SquaredStopDistance = Fixed.FromRaw(13106);
    static readonly Fixed SquaredPullDistance = Fixed.Half;

    readonly Frame f;
    readonly EntityHandle bot;
    readonly Transform3D transform;
    readonly ref readonly PlayerComponent player;
    readonly ref readonly KinematicMotorComponent motor;
    readonly ref PlayerAIComponent brain;
    readonly ref BotPathFindComponent pathing;

    public BotSteering(
        Frame f, EntityHandle bot, Transform3D transform, ref readonly PlayerComponent player, ref readonly KinematicMotorComponent motor,
        ref PlayerAIComponent brain, ref BotPathFindComponent pathing)
    {
        this.f = f;
        this.bot = bot;
        this.transform = transform;
        this.player = ref player;
        this.motor = ref motor;
        this.brain = ref brain;
        this.pathing = ref pathing;
    }

    FixedVector3 Position => transform.Position;
    ref PathFinder Finder => ref f.Get<PathFinder>(pathing.pathFindHelper);
    ref FixedVector3 AgentPosition => ref f.Get<Transform3D>(pathing.pathFindHelper).Position;

    public void Update()
    {
        brain.Input.Jump.Hold(f.Number, false);
        switch (pathing.Status)
        {
            case PathStatus.IDLE:
                brain.Input.MoveInput = FixedVector2.Zero;
                break;
            case PathStatus.REQUEST_NEW:
                pathing.RequestTimer += f.DeltaTime;
                KeepToLastPath();
                break;
            case PathStatus.PROCESSING:
                pathing.PathFindTimer += f.DeltaTime;
                if (Finder.WaypointCount > 0 || pathing.PathFindTimer > MaxPathWait)
                    pathing.Status = PathStatus.FOLLOWING_PATH;
                else
                    KeepToLastPath();
                break;
            case PathStatus.FOLLOWING_PATH when !IsOnLeg():
                AskTheWayAgain();
                break;
            case PathStatus.FOLLOWING_PATH:
                UpdatePathing();
                if (FixedVector2.Distance(AgentPosition.XZ, pathing.TargetPosition.XZ) < ArrivalDistance)
                    pathing.Status = PathStatus.REACHED_END;
                if (CheckStuck())
                    pathing.Status = PathStatus.STUCK;
                break;
            case PathStatus.REACHED_END or PathStatus.MOVE_TO_TARGET:
                HandlePathingEnd();
                break;
            case PathStatus.STUCK:
                Escape();
                break;
        }

        UpdateTargetLook();
    }

    void UpdatePathing()
    {
        if (Finder.WaypointCount == 0)
        {
            HandlePathingEnd();
            return;
        }

        if (motor.GroundedFrames > 0 && brain.botRNG.NextFixed(0, 1000) > 990)
            brain.Input.Jump.Hold(f.Number, true);
        WalkToWaypoint();
    }

    /// <summary>
    /// While its next path is waited for, a bot keeps to the ground that its last one led over, up to that path's next corner. The
    /// stick is relative to its facing, which turns on meanwhile: held as it was, it would take the bot anywhere, into the sea too.
    /// Without a path, once there, or once it has been thrown or carried off that path, it stands.
    /// </summary>
    void KeepToLastPath()
    {
        if (!IsOnLeg())
            Finder.Stop();
        if (Finder.WaypointCount > 0 && (Finder.CurrentWaypoint - Position).XOZ.SqrMagnitude > SquaredStopDistance)
            WalkToWaypoint();
        else
            brain.Input.MoveInput = FixedVector2.Zero;
    }

    /// <summary>
    /// Whether the bot is still near the stretch of its path that it walks. A blast, a leap or being pulled along as a ghost can
    /// carry it far off, and the straight line from there to the path's next corner may cross the sea. In the air it is judged
    /// once it is down: a path asked for from halfway through a leap would be as far off by the landing.
    /// </summary>
    bool IsOnLeg()
    {
        var isAloft = motor.GroundedFrames == 0 && !player.IsSwimming;
        if (Finder.WaypointCount == 0 || isAloft)
            return true;

        var (start, end) = (Finder.LegStart.XZ, Finder.CurrentWaypoint.XZ);
        var leg = end - start;
        var length = leg.SqrMagnitude;
        var along = length > Fixed.Zero ? FixedMath.Clamp01(FixedVector2.Dot(Position.XZ - start, leg) / length) : Fixed.Zero;
        return FixedVector2.DistanceSquared(Position.XZ, start + leg * along) <= LegReach * LegReach;
    }

    /// <summary>Asks for a path to the same point from where the bot is now, and stands until it comes.</summary>
    void AskTheWayAgain()
    {
        Finder.Stop();
        brain.Input.MoveInput = FixedVector2.Zero;
        pathing.Status = PathStatus.REQUEST_NEW;
        pathing.StuckTimer = 0;
    }

    void WalkToWaypoint()
    {
        var waypoint = Finder.CurrentWaypoint;
        var toWaypoint = (waypoint - Position).XOZ;
        var heading = toWaypoint.Normalized;
        var level = Position with { Y = waypoint.Y };
        AgentPosition = toWaypoint.SqrMagnitude < SquaredPullDistance ? FixedVector3.Lerp(level, waypoint, Fixed.Half) : level;
        if (brain.CurrentState != BotState.FIGHT)
        {
            brain.Input.AimDirection = FixedVector3.Slerp(brain.Input.AimDirection, heading, AimTurnRate * f.DeltaTime);
            brain.AimTarget = FixedVector3.Lerp(Position + transform.Forward * Fixed.Half, waypoint, toWaypoint.SqrMagnitude / 4);
        }

        Walk(heading);
    }

    void HandlePathingEnd()
    {
        var toTarget = (pathing.TargetPosition - Position).XOZ;
        Walk(toTarget.SqrMagnitude <= SquaredStopDistance ? FixedVector3.Zero : toTarget.Normalized);
    }

    /// <summary>The stick is relative to the facing.</summary>
    /// <param name="heading">The way to walk, of length one, or none.</param>
    void Walk(FixedVector3 heading)
    {
        var look = Directions.Facing(motor.LookAngle);
        brain.Input.MoveInput =
            new FixedVector2(FixedVector3.Dot(look.RightAxis, heading), FixedVector3.Dot(look, heading)) * pathing.MoveSpeedMultiplier;
    }

    bool CheckStuck()
    {
        if (!player.IsParachuting)
            pathing.StuckTimer += f.DeltaTime;
        if (FixedVector2.DistanceSquared(Position.XZ, pathing.StuckPosition.XZ) > ProgressDistance * ProgressDistance)
        {
            pathing.StuckTimer = 0;
            pathing.StuckPosition = Position;
        }

        return pathing.StuckTimer > StuckSeconds;
    }

    void Escape()
    {
        var isStuck = CheckStuck();
        brain.Input.MoveInput = FixedVector2.Up;
        pathing.DirectionChangeTimer -= f.DeltaTime;
        if (pathing.DirectionChangeTimer < 0)
        {
            pathing.DirectionChangeTimer = EscapeTurnSeconds;
            brain.Input.MoveDirection = brain.botRNG.NextFixed(0, 360);
        }

        brain.AimTarget = Position + Directions.Facing(brain.Input.MoveDirection) * EscapeLookDistance;
        if (!isStuck && Position.Y <= HighGround)
            pathing.Status = PathStatus.IDLE;
    }

    void UpdateTargetLook()
    {
        var toTarget = brain.AimTarget - Position;
        var current = brain.Input.MoveDirection * Fixed.DegToRad;
        var isFighting = brain.CurrentState == BotState.FIGHT;
        var turn = FixedMath.DeltaRadians(current, FixedMath.Atan2(toTarget.Z, toTarget.X));
        var maxTurn = FixedMath.Lerp(SlowestTurnDegrees, FastestTurnDegrees, brain.MaxDifficulty) * Fixed.DegToRad / TicksPerSecond;

        // One that a human is punching spins round on him as fast as the best of them: at the easiest bots' pace, he would land
        // three blows before it faced him.
        if (isFighting && EasyBots.IsBeingPunched(f, bot))
            maxTurn = FastestTurnDegrees * Fixed.DegToRad / TicksPerSecond;
        else
            turn *= FixedMath.Clamp01(f.DeltaTime * (isFighting ? 8 : 4));
        brain.Input.MoveDirection = (current + FixedMath.Clamp(turn, -maxTurn, maxTurn)) * Fixed.RadToDeg;
    }
}
