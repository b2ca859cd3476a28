/*
 * Drives the life of each player by calling the static rule classes in a fixed order every tick,
 * and answers signals for joining, landing, dashing and emotes in between. Both paths meet in the
 * components: a dash signal spends a charge that the tick refills, and a landing ends the swim or
 * glide that the tick would carry on. Once victory is declared, the tick only clears movement, so
 * deaths, hazards, timers and corpses stand still.
 */
namespace Ringfall.Sim.Systems.Players;

/// <summary>The life of a player, human or bot: from the first glide through death and respawning to elimination.</summary>
public sealed class PlayerSystem : SimSystem<Frame>, ISignalOnPlayerDataSet, ISignalMotorGrounded, ISignalUseDash, ISignalTryUseEmote
{
    const int FirstSpawnChoices = 15;
    const int MaxDashCharges = 1;

    static readonly Fixed DashRechargeTime = Fixed.Of(2.5m);
    static readonly Fixed EmoteCooldown = 3;

    public static EntityHandle CreatePlayer(Frame f, PlayerSlot player, bool isBot) => PlayerSpawning.Create(f, player, isBot);

    public void OnPlayerDataSet(Frame f, PlayerSlot player)
    {
        // Once per match, or an eliminated peer could send its data again for a new life.
        var slotBit = 1u << player;
        // Slot 3 has the bit 1 << 3 = 8. A uint shift uses the low five bits of the count, so
        // slots 0 to 31 have bits of their own.
        if ((f.Global.JoinedSlots & slotBit) != 0)
            return;

        f.Global.JoinedSlots |= slotBit;
        var entity = CreatePlayer(f, player, isBot: false);
        // Someone who joins after the victory still gets an entity, but is out at once.
        if (f.Global.VictoryDeclared)
            Standings.EliminateLoser(f, entity);
    }

    public void MotorGrounded(Frame f, EntityHandle entity)
    {
        var character = new Character(f, entity);
        if (character.Player.IsSwimming)
            PlayerHazards.LeaveWater(character);

        Glider.End(f, character);
    }

    public void UseDash(Frame f, EntityHandle entity)
    {
        ref var player = ref f.Get<PlayerComponent>(entity);
        // The timer also runs while the charge is full, so it is cleared here to make each
        // recharge take its whole time.
        player.DashTimer = Fixed.Zero;
        player.DashCount = Math.Clamp(player.DashCount - 1, 0, MaxDashCharges);
    }

    public void TryUseEmote(Frame f, EntityHandle player, int slotIndex)
    {
        if (!f.Has<PlayerComponent>(player))
            return;

        ref var state = ref f.Get<PlayerComponent>(player);
        // The timer has to fall below zero, so an emote at exactly zero is still refused.
        if (state.EmoteUseTimer >= Fixed.Zero || f.GetPlayerData(state.Player) is not { } data)
            return;

        f.Events.UseEmote(player, data.EmoteIDs[Math.Clamp(slotIndex, 0, RuntimePlayer.EmoteCount - 1)]);
        state.EmoteUseTimer = EmoteCooldown;
    }

    /// <summary>
    /// A draw of 0.5 gives floor(7.5) = 7, the spawn point at which PlayerSpawning starts counting.
    /// </summary>
    protected override void OnInit(Frame f) => f.Global.PlayersSpawned = FixedMath.FloorToInt(FirstSpawnChoices * f.RNG.NextFixed());

    protected override void Update(Frame f)
    {
        foreach (var entity in Character.All(f))
        {
            if (f.Global.VictoryDeclared)
                PlayerControls.Freeze(new Character(f, entity));
            else
                Update(f, new Character(f, entity));
        }
    }

    /// <summary>
    /// The order matters: death is judged before the hazards act, and the dash step needs the
    /// swimming state that they set.
    /// </summary>
    static void Update(Frame f, Character character)
    {
        PlayerControls.Update(f, character);
        PlayerDeath.DieWithoutHealth(f, character);
        RespawnFlight.StartWhenDue(f, character);
        PlayerHazards.Update(f, character);
        RechargeDash(f, character);
        RespawnFlight.Update(f, character);
        PlayerDeath.EliminateWhenOut(f, character);
        CoolDown(f, ref character.Player);
        // Has to stay last, since it may destroy the entity whose components the character refers
        // to.
        PlayerDeath.UpdateCorpse(f, character);
    }

    static void RechargeDash(Frame f, Character character)
    {
        ref var player = ref character.Player;
        var rate = character.Motor.DashRecoverMultiplier;

        // Only the recharge is quicker: the dash itself, which the same factor times in the motor, keeps its length.
        var quickening = player.DashCount < MaxDashCharges ? PerkLoadout.Share(f, character.Entity, PerkItem.TURBO_DRINK) : Fixed.Zero;
        // With a recover factor of 1 and a share of 0.25 the rate is 1.25, so 2.5 seconds of
        // recharge pass in 2.
        rate *= Fixed.One + quickening;

        if (player.DashTimer.Lap(f.DeltaTime * rate, DashRechargeTime))
        {
            player.DashCount = Math.Min(player.DashCount + 1, MaxDashCharges);
            PerkLoadout.Acted(f, character.Entity, PerkItem.TURBO_DRINK, quickening);
        }

        // Set after the recharge, so a new charge counts in the same tick.
        character.Motor.CanDash = player.DashCount > 0 && !player.IsSwimming;
    }

    static void CoolDown(Frame f, ref PlayerComponent player)
    {
        player.PingTimer -= f.DeltaTime;
        // A dead player's emote timer stands still, while his ping timer runs on.
        if (player.IsAlive)
            player.EmoteUseTimer -= f.DeltaTime;
    }
}
