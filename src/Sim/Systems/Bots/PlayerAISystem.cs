using Ringfall.Sim.Systems.Bots.Brain;

namespace Ringfall.Sim.Systems.Bots;

/// <summary>Gives each bot its brain, and lets it decide on every verified tick. What it decides acts from the next tick on.</summary>
public sealed partial class PlayerAISystem : SimSystem<Frame>
{
    const int DefaultScaleValue = 3;
    const int FirstLevelUpSeconds = 3;
    const int LevelUpOffers = 3;
    const int RingPenalty = 300;
    const int MaxSecondsOutsideRing = 30;

    static readonly Fixed WalkingSpeed = Fixed.Ratio(3, 4);
    static readonly Fixed FightingSpeed = Fixed.Half;
    static readonly Fixed GlidingSpeed = Fixed.Ratio(1, 3);

    protected override void OnInit(Frame f) => InitBots(f);

    protected override void Update(Frame f)
    {
        // Predicted ticks too: a player's buttons move on with every tick, whoever decides what they do.
        foreach (var bot in f.All<PlayerAIComponent>())
            Bot.KeepButtons(ref bot.Component.Input, f.Number);
        if (f.IsPredicted)
            return;

        var ring = Ring.Find(f);
        foreach (var entity in f.EntitiesWith<PlayerAIComponent>())
        {
            if (!BotGetter.TryGet(f, entity, out var bot))
                continue;

            // One that does not think, being launched back in after a fall above all, would fire on with its last decision.
            if (!bot.player.Spawning && (bot.player.IsAlive || bot.player.IsGhost) && !bot.revive.ReceivingRevive)
                Think(f, bot, ring);
            else
                bot.HoldFire();
        }
    }

    static void InitBots(Frame f)
    {
        var count = 0;
        foreach (var entity in f.EntitiesWith<PlayerComponent, Transform3D>())
        {
            if (f.IsBot(entity))
                InitBot(f, entity, count++);
        }
    }

    /// <param name="number">Counts the bots, to spread their costly looking about over the ticks.</param>
    static void InitBot(Frame f, EntityHandle entity, int number)
    {
        var agent = f.Create();
        f.Add<Transform3D>(agent);
        f.Add(agent, new PathFinder { Config = new AssetRefNavAgentConfig(NavAgentConfig.DefaultId) });

        var record = f.GetRunTimePlayer(f.Get<PlayerComponent>(entity).Player) ?? new RuntimePlayer();
        f.Add(entity, new BotPathFindComponent { pathFindHelper = agent });
        f.Add(entity, new BotSensor { CheckInterval = number % BotSensorSystem.Period });
        f.Add(entity, new PlayerAIComponent
        {
            botRNG = new RandomState(number + f.RuntimeConfig.Seed),
            CurrentPickupTarget = Bot.NoSlot,
            CurrentState = BotState.ROAM,
            MinDifficulty = FixedMath.Clamp01(record.MinDifficulty),
            MaxDifficulty = FixedMath.Clamp01(record.MaxDifficulty),
            ScaleValue = record.ScaleValue > 0 ? record.ScaleValue : DefaultScaleValue,
            EnemyRaycastFrame = number % Awareness.SightPeriod,
            ItemUseTimer = FirstLevelUpSeconds,
        });
    }

    static void Think(Frame f, Bot bot, Ring? ring)
    {
        var state = bot.botAI.CurrentState;
        if (bot.player.IsGhost != (state == BotState.FIND_TEAMMATE))
            bot.ChangeBotState(bot.player.IsGhost ? BotState.FIND_TEAMMATE : BotState.FIND_LOOT);
        if (ring is not null)
            Behave(f, bot, state, ring.Value);

        HandleLevelUp(f, bot, state);
        HandleLateGameCheating(f, bot);
        TeamPlay.InitTeamMate(f, bot);

        // Whatever it is shooting at, a box or a wall in its way too, a bot holds its fire while a human that it might hit would not
        // see it.
        if ((bot.botAI.Input.Shoot.IsDown || bot.weapon.BurstAmount > 0) && !Fighting.IsSeenByHumans(f, bot))
            bot.HoldFire();
    }

    static void Behave(Frame f, Bot bot, BotState state, in Ring ring)
    {
        bot.botAI.StateTimer += f.DeltaTime;
        switch (state)
        {
            case BotState.FIND_LOOT:
                bot.botPathing.MoveSpeedMultiplier = WalkingSpeed;
                Looting.FindLootLogic(f, bot, ring);
                break;
            case BotState.BREAK_BOX:
                Looting.BreakBoxLogic(f, bot);
                break;
            case BotState.COLLECT_XP:
                Looting.CollectXPLogic(f, bot);
                break;
            case BotState.ROAM:
                bot.botPathing.MoveSpeedMultiplier = bot.player.IsParachuting ? GlidingSpeed : WalkingSpeed;
                Roaming.RoamLogic(f, bot, ring);
                break;
            case BotState.FIGHT:
                bot.botPathing.MoveSpeedMultiplier = FightingSpeed;
                Fighting.FightLogic(f, bot, ring);
                break;
            case BotState.FIND_TEAMMATE:
                bot.botPathing.MoveSpeedMultiplier = WalkingSpeed;
                TeamPlay.FindTeamMateLogic(f, bot);
                break;
        }
    }

    static void HandleLevelUp(Frame f, Bot bot, BotState state)
    {
        bot.botAI.ItemUseTimer -= f.DeltaTime;
        if (state == BotState.FIGHT || bot.botAI.ItemUseTimer >= 0)
            return;

        bot.botAI.ItemUseTimer = f.RNG.NextFixed(2, 5);
        if (f.TryGet(bot.e, out XPComponent xp) && xp.PowerUpsAvailable > 0)
            f.Signals.ApplyPowerUp(bot.e, FixedMath.FloorToInt(f.RNG.NextFixed(0, LevelUpOffers)));
    }

    /// <summary>A bot that cannot get back into the ring must not keep the match waiting.</summary>
    static void HandleLateGameCheating(Frame f, Bot bot)
    {
        bot.botAI.OutsideRingTimer = bot.player.InsideRing ? 0 : bot.botAI.OutsideRingTimer + f.DeltaTime;
        if (bot.botAI.OutsideRingTimer > MaxSecondsOutsideRing)
            HealthSystem.ApplyWorldDamage(f, bot.e, FixedVector3.Up, WeaponID.RING, RingPenalty);
    }
}
