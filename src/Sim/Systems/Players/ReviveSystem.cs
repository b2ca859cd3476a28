/*
 * Turns a touch between a living player and a ghost team-mate into an offer, and an accepted offer
 * into a timed revive. OnPlayerTrigger opens the offer, InitRevive accepts it, and Update either
 * counts the offer down or carries the ghost until RespawnFlight takes over. The helper's
 * GivingRevive and the ghost's ReceivingRevive are set together and must be cleared together, or
 * the ghost could not be revived again.
 */
namespace Ringfall.Sim.Systems.Players;

/// <summary>Offers a revive to a player who stands by a ghost team-mate, and carries it out.</summary>
public sealed class ReviveSystem : FilteredSystem<ReviveComponent, PlayerComponent, Transform3D>,
    ISignalOnPlayerTrigger, ISignalInitRevive, IComponentAdded<ReviveComponent>
{
    const int SteadyGroundedFrames = 2;
    const int PullRate = 5;
    const int HeldAheadPercent = 220;
    const int HeldAbovePercent = 150;

    static readonly Fixed Percent = Fixed.FromRaw(655);
    static readonly Fixed OfferTime = Fixed.FromRaw(13107);
    static readonly Fixed ReviveTime = 3;
    static readonly Fixed RevivedHealth = 50;

    public void OnAdded(Frame f, EntityHandle entity, ref ReviveComponent revive)
    {
        revive.ReviveCount = f.RuntimeConfig.GhostReviveCount;
        revive.GivingRevive = false;
        revive.ReceivingRevive = false;
        revive.ReviveTarget = EntityHandle.None;
    }

    public void OnPlayerTrigger(Frame f, EntityHandle player, EntityHandle trigger)
    {
        if (!f.Global.RespawnEnabled || !f.Has<PlayerComponent>(trigger) || !f.Has<ReviveComponent>(player))
            return;

        var helper = new Character(f, player);
        if (!CanHelp(helper, f.Get<PlayerComponent>(trigger)))
            return;

        // The offer has to be complete before the signal below, since InitRevive checks both
        // CanRevive and ReviveTarget. Each further trigger sets the timer back to the full offer
        // time.
        helper.Revive.CanRevive = true;
        helper.Revive.ReviveTarget = trigger;
        helper.Revive.Timer = OfferTime;

        // A human has to ask for it; a bot helps whenever it is safe to.
        if (f.Has<PlayerAIComponent>(player) && f.Get<PlayerAIComponent>(player).CurrentState != BotState.FIGHT && helper.Player.InsideRing)
            f.Signals.InitRevive(player, trigger);
    }

    public void InitRevive(Frame f, EntityHandle player, EntityHandle target)
    {
        if (!f.Has<ReviveComponent>(player) || !f.Has<ReviveComponent>(target))
            return;

        ref var revive = ref f.Get<ReviveComponent>(player);
        // The target must be the one on offer, so a late or mistaken request for another ghost
        // does nothing.
        if (!revive.CanRevive || revive.GivingRevive || revive.ReviveCount <= 0 || revive.ReviveTarget != target)
            return;

        var ghost = new Character(f, target);
        // ReceivingRevive keeps a second helper from reviving the same ghost.
        if (ghost.Revive.ReceivingRevive || ghost.Player.Spawning)
            return;

        f.Events.PlayerRevive(player, target);
        revive.GivingRevive = true;
        revive.ReviveTimer = Fixed.Zero;
        ghost.Revive.ReceivingRevive = true;
    }

    /// <summary>Ends the offer or the revive of a player who has died, leaving the ghost free to be revived later.</summary>
    internal static void Abandon(Frame f, ref ReviveComponent revive)
    {
        // The target may have been destroyed since the revive began, hence the check before its
        // flag is cleared.
        if (revive.GivingRevive && f.Has<ReviveComponent>(revive.ReviveTarget))
            f.Get<ReviveComponent>(revive.ReviveTarget).ReceivingRevive = false;

        revive.GivingRevive = false;
        revive.CanRevive = false;
    }

    protected override void Update(
        Frame f, EntityHandle entity, ref ReviveComponent revive, ref PlayerComponent player, ref Transform3D transform)
    {
        if (revive.GivingRevive && player.IsAlive)
            GiveRevive(f, entity, ref revive, transform);

        // An offer does not run out while its revive is under way. A dead reviver stops here too,
        // with no progress made, until Abandon clears the flag.
        if (revive.GivingRevive || !revive.CanRevive)
            return;

        revive.Timer -= f.DeltaTime;
        if (revive.Timer >= Fixed.Zero)
            return;

        revive.CanRevive = false;
        revive.ReviveTarget = EntityHandle.None;
    }

    static bool CanHelp(Character helper, in PlayerComponent ghost) =>
        ghost.IsGhost && !ghost.Spawning && !ghost.IsFullyEliminated && ghost.TeamID == helper.Player.TeamID
        && helper.Player.IsAlive && !helper.Player.IsGhost && helper.Motor.GroundedFrames >= SteadyGroundedFrames;

    static void GiveRevive(Frame f, EntityHandle reviver, ref ReviveComponent revive, in Transform3D transform)
    {
        if (!f.Exists(revive.ReviveTarget))
        {
            revive.GivingRevive = false;
            f.Log.Error("REVIVE INTERRUPT, NO REVIVE TARGET");
            return;
        }

        var ghost = new Character(f, revive.ReviveTarget);
        // The ghost is held ahead of and above the reviver, measured along the reviver's own axes,
        // so it follows their turns.
        var heldAt = transform.Position + transform.Forward * Percent * HeldAheadPercent + transform.Up * Percent * HeldAbovePercent;
        // Closes a share of the remaining gap each tick: with a tick of 0.02 s, 0.02 * 5 is a
        // tenth of it.
        ghost.Transform.Position = FixedVector3.Lerp(ghost.Transform.Position, heldAt, f.DeltaTime * PullRate);
        // KinematicMotorSystem updates after this system, so without this the ghost's old speed
        // would pull against the hold.
        ghost.Motor.Velocity = FixedVector3.Zero;

        revive.ReviveTimer += f.DeltaTime;
        if (revive.ReviveTimer <= ReviveTime)
            return;

        // The count drops only when a revive completes, so one that is broken off costs nothing.
        revive.ReviveCount--;
        revive.GivingRevive = false;
        revive.ReviveTarget = EntityHandle.None;
        ghost.Revive.ReceivingRevive = false;
        RespawnFlight.Start(f, ghost, reviver, RevivedHealth);
    }
}
