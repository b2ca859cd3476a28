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
    readonly int tick;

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
        tick = f.Number;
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
        HoldTrigger(false);
        HoldSkillButton(false);
        botAI.Disengaging = false;
        if (state != BotState.BREAK_BOX)
            botAI.CurrentPickupTarget = NoSlot;
    }

    /// <summary>
    /// A bot works its buttons as a player does, so that a skill used on press or on release is used once, when the bot means it.
    /// Setting one from a bool instead would read as pressed in every tick it is down, and as released in every tick it is up.
    /// </summary>
    public void HoldTrigger(bool down) => botAI.Input.Shoot.Hold(tick, down);

    public void HoldSkillButton(bool down) => botAI.Input.Grenade.Hold(tick, down);

    /// <summary>Lets go of the trigger and breaks off a burst: the rest of it would fly after the bot has decided not to shoot.</summary>
    public void HoldFire()
    {
        HoldTrigger(false);
        weapon.BurstAmount = 0;
    }

    /// <summary>Notes that every button stands as it stood, so that a press or a release reads as one for a single tick.</summary>
    public static void KeepButtons(ref Input input, int tick)
    {
        input.Shoot.Hold(tick, input.Shoot.IsDown);
        input.Grenade.Hold(tick, input.Grenade.IsDown);
        input.Jump.Hold(tick, input.Jump.IsDown);
        input.Reload.Hold(tick, input.Reload.IsDown);
    }

    /// <summary>True once each period: behaviours reconsider only now and then.</summary>
    public bool IsTimeToReconsider(Frame f, Fixed period) => botAI.UpdateTimer.Lap(f.DeltaTime, period);

    public void TurnAimTowards(FixedVector3 direction, Fixed share) =>
        botAI.Input.AimDirection = FixedVector3.Slerp(botAI.Input.AimDirection, direction, share);
}
