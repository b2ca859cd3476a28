namespace Ringfall.Sim.Systems.Bots.Brain;

/// <summary>The components that a bot thinks with.</summary>
readonly ref struct Bot
{
    public const int NoSlot = -1;

    public readonly EntityHandle e;
    public readonly ref Transform3D t;
    public readonly ref PlayerComponent player;
    public readonly ref KinematicMotorComponent Motor;
    public readonly ref WeaponController weapon;
    public readonly ref PlayerAIComponent botAI;
    public readonly ref ReviveComponent revive;
    public readonly ref BotPathFindComponent botPathing;
    public readonly ref PickupCollectComponent picker;

    public Bot(Frame f, EntityHandle entity)
    {
        e = entity;
        t = ref f.Get<Transform3D>(entity);
        player = ref f.Get<PlayerComponent>(entity);
        Motor = ref f.Get<KinematicMotorComponent>(entity);
        weapon = ref f.Get<WeaponController>(entity);
        botAI = ref f.Get<PlayerAIComponent>(entity);
        revive = ref f.Get<ReviveComponent>(entity);
        botPathing = ref f.Get<BotPathFindComponent>(entity);
        picker = ref f.Get<PickupCollectComponent>(entity);
    }

    public FixedVector3 Position => t.Position;
    public bool IsGrounded => Motor.GroundedFrames > 0;
    public bool HasWeaponAndAmmo => weapon.Weapon.IsValid && weapon.CurrentMagazine + weapon.ReserveAmmo > 0;
    public bool HasStopped => botPathing.Status is PathStatus.REACHED_END or PathStatus.IDLE;
    public bool IsFollowingPath => botPathing.Status == PathStatus.FOLLOWING_PATH;

    /// <summary>The enemies that it remembers; an empty slot holds none.</summary>
    public Span<EntityHandle> Enemies => botAI.Enemies;

    /// <summary>The pickups and boxes that it remembers; an empty slot holds none.</summary>
    public Span<EntityHandle> Pickups => botAI.Pickups;

    public void ChangeBotState(BotState state)
    {
        botAI.CurrentState = state;
        botAI.StateTimer = 0;
        botAI.PickupFindTimer = 0;
        botAI.Input.Shoot = false;
        botAI.Input.Grenade = false;
        botAI.Disengaging = false;
        if (state != BotState.BREAK_BOX)
            botAI.CurrentPickupTarget = NoSlot;
    }

    /// <summary>True once each period: behaviours reconsider only now and then.</summary>
    public bool IsTimeToReconsider(Frame f, Fixed period) => botAI.UpdateTimer.Lap(f.DeltaTime, period);

    public void TurnAimTowards(FixedVector3 direction, Fixed share) =>
        botAI.Input.AimDirection = FixedVector3.Slerp(botAI.Input.AimDirection, direction, share);
}
