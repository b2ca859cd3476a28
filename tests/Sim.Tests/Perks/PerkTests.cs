/*
 * Plays short simulated matches in which a player or bot carries perks, and checks what the perks
 * do to health, loot, damage, reloading and dashing. A test builds an Arena, equips a slot by perk
 * and level, starts and lands the match, then acts through signals, held input or direct writes to
 * components. Results are read back from components and from the match's list of events. Where a
 * perk changes a pace, the same run is timed once without it and once with it, and the two are
 * compared.
 */
using Ringfall.Sim.Tests.Fixtures;
using static Ringfall.Sim.Tests.Fixtures.Equipment;

namespace Ringfall.Sim.Tests.Perks;

public sealed class PerkTests
{
    /// <summary>
    /// Levels beyond either end give the figure of that end: -1 still yields 40 for the lunch box,
    /// and 20 yields no more than 100. No perk yields 0 whatever the level.
    /// </summary>
    [Theory]
    [InlineData(PerkItem.LUNCH_BOX, -1, 40)]
    [InlineData(PerkItem.LUNCH_BOX, 20, 100)]
    [InlineData(PerkItem.FIRSTAID_KIT, 3, 1.75)]
    [InlineData(PerkItem.NONE, 3, 0)]
    public void A_figure_climbs_evenly_to_the_top_level_and_stays_there(PerkItem perk, int level, double figure) =>
        Assert.Equal(figure, PerkTable.Figure(perk, level).ToFloat(), 3);

    [Fact]
    public void A_lifesaver_turns_one_knock_out_away_and_no_more()
    {
        var match = new Arena().WithPerks(0, (PerkItem.DEATH_PROTECTION, 3)).Start().Land();
        // The list is read afresh at each call, so the second count also covers what the second
        // knock-out did.
        List<EventPerkActed> Saves() => match.Events<EventPerkActed>().FindAll(acted => acted.Perk == PerkItem.DEATH_PROTECTION);

        match.Kill(0);
        Assert.Equal(40, match.Health(0));
        Assert.True(match.Get<PlayerComponent>().IsAlive);
        // The event must name the saved player and carry the same 40 that his health shows.
        var save = Assert.Single(Saves());
        Assert.Equal((match.Player, 40), (save.Player, save.Amount.ToFloat()));

        // The protection is spent by now, so this one kills, and the count of saves stays at one.
        match.Kill(0).Step();
        Assert.False(match.Get<PlayerComponent>().IsAlive);
        Assert.Single(Saves());
        Assert.Single(match.Events<EventPlayerDie>());
    }

    /// <summary>
    /// A healthy player's box holds back its bandage four times in five, and then so does the extra draw; a draw from the box's empty
    /// category adds nothing. The player is told of his luck exactly when it adds a bandage.
    /// </summary>
    [Fact]
    public void A_lucky_draw_follows_the_box_and_is_told_only_when_it_adds_something()
    {
        // A draw yields one item of exactly one bandage, so the number of pickups lying about is
        // the number of draws that gave something.
        var bandage = new LootChance
        {
            ID = "Bandage", PickupDef = AssetRefPickupDef.Named("BANDAGE"), ChanceCount = 1, AmountMin = 1, AmountMax = 1,
        };
        var health = new LootCategory
        {
            Type = LootCategoryType.HEALTH, ID = "Health", ChanceCount = 1, ItemCountMin = 1, ItemCountMax = 1, Items = [bandage],
        };
        var nothing = new LootCategory
        {
            Type = LootCategoryType.EMPTY, ID = "Nothing", ChanceCount = 1, ItemCountMin = 1, ItemCountMax = 1,
        };
        var table = new LootConfig { Name = "LuckyTrial", LootCategories = [health, nothing] };
        var match = new Arena().With(table).WithPerks(0, (PerkItem.LUCKY_DRAW, 5)).Start().Land();
        var f = match.Frame;

        // Gathers the different counts seen. All of 0, 1 and 2 must turn up within the 300 boxes,
        // or the checks inside the loop would have left a case untried.
        var held = new HashSet<int>();
        for (var box = 0; box < 300; box++)
        {
            // Cleared for each box, since a LUCKY_DRAW state left by an earlier one would look
            // like news of this one.
            f.Get<WeaponController>(match.Player).NotificationState = WeaponNotificationState.NORMAL;
            var toldBefore = match.Events<EventPerkActed>().Count;
            f.Signals.LootBoxOpened(match.Player, FixedVector3.Up, FixedVector3.Up, false, hasHealth: true, table.Id);
            var bandages = match.All<PickableItem>();
            // Events pile up over the match, so only a count higher than before the box means that
            // this box was announced.
            var isTold = match.Step().Events<EventPerkActed>().Count > toldBefore;

            held.Add(bandages.Count);
            Assert.Equal(bandages.Count == 2, isTold);
            Assert.Equal(isTold, f.Get<WeaponController>(match.Player).NotificationState == WeaponNotificationState.LUCKY_DRAW);
            // Cleared away so that the next box counts nothing but its own bandages.
            bandages.ForEach(f.Destroy);
        }

        Assert.Equal([0, 1, 2], held.Order());
    }

    /// <summary>
    /// The 10 points of damage dealt below cost 15 health without the perk, and 15 * 1.15 = 17.25
    /// with it. The perk counts only in the first case, where the victim is a rival and has 40
    /// health.
    /// </summary>
    [Theory]
    [InlineData(40, false, 15 * 1.15)]
    [InlineData(60, false, 15)]
    [InlineData(40, true, 15)]
    public void A_skull_scout_hits_harder_only_rivals_below_half_health(int health, bool isTeamMate, double loss)
    {
        // The same two players are team mates in duo and rivals in solo, so the mode alone decides
        // which case is tried.
        var mode = isTeamMate ? GameMode.ROYALE_DUO : GameMode.ROYALE_SOLO;
        var match = new Arena().WithConfig(config => config.GameType = (int)mode).WithPerks(0, (PerkItem.REAPER, 4))
            .Start(humans: 2).Land();
        match.Get<HealthController>(1).Health = health;

        match.Frame.Signals.ApplyDamage(match.Player, match.Players[1], FixedVector3.Right, WeaponID.PISTOL, 10, 0, critical: false);

        Assert.Equal(loss, health - match.Health(1), 2);
    }

    /// <summary>A bullet takes three ticks to load, so a pace a tenth quicker saves less than a tick a bullet.</summary>
    [Fact]
    public void A_cowboy_hat_reloads_a_pistol_a_tenth_faster()
    {
        // Counts the ticks from an emptied magazine until it holds all 12 bullets again.
        int TicksToReload(Arena arena)
        {
            var match = arena.Start(humans: 2).Land().Give("WEAPON_PISTOL");
            match.Get<WeaponController>().CurrentMagazine = 0;
            var start = match.Frame.Number;
            match.RunUntil(() => match.Get<WeaponController>().CurrentMagazine == 12, withinSeconds: 3);
            return match.Frame.Number - start;
        }

        var plain = TicksToReload(new Arena());
        // A pace 1.1 times as quick divides the time by 1.1, so 33 ticks would become 30.
        Assert.Equal(plain / 1.1, TicksToReload(new Arena().WithPerks(0, (PerkItem.COWBOY_HAT, 0))), tolerance: 1);
    }

    [Fact]
    public void A_turbo_drink_recharges_the_dash_sooner_and_leaves_the_dash_as_long()
    {
        (int Dashing, int Recharging) Dash(Arena arena)
        {
            // Jump is held for a single step and then let go while the player keeps running, so
            // that only one dash is asked for.
            var match = arena.Start().Land().Hold(new Input { MoveInput = FixedVector2.Up, Jump = true }).Step();
            match.Hold(new Input { MoveInput = FixedVector2.Up })
                .RunUntil(() => match.Get<PlayerComponent>().DashCount == 0, withinSeconds: 1);
            // Both figures count from the moment the charge is spent, so the recharging time
            // includes the dash itself.
            var start = match.Frame.Number;
            match.RunUntil(() => !match.Get<KinematicMotorComponent>().IsDashing, withinSeconds: 1);
            var dashing = match.Frame.Number - start;
            match.RunUntil(() => match.Get<PlayerComponent>().DashCount == 1, withinSeconds: 5);
            return (dashing, match.Frame.Number - start);
        }

        var (plain, quick) = (Dash(new Arena()), Dash(new Arena().WithPerks(0, (PerkItem.TURBO_DRINK, 3))));

        Assert.Equal(plain.Dashing, quick.Dashing);
        Assert.Equal(plain.Recharging / 1.3, quick.Recharging, tolerance: 1);
    }

    [Fact]
    public void Bots_bring_the_perks_of_their_start_data_and_none_besides()
    {
        // Only the first bot gets perks. The second shows that they do not spill over to others.
        var match = new Arena().WithBots(2)
            .WithConfig(config => Arena.Equip(config.Bots[0], (PerkItem.BOLTS_SHOE, 6), (PerkItem.SQUIRE_SHIELD, 0)))
            .Start();
        var equipped = match.Frame.FindPlayer(RuntimePlayer.FirstBotPlayerID);
        var plain = match.Frame.FindPlayer(RuntimePlayer.FirstBotPlayerID + 1);

        // A multiplier of 1 means no effect. The speeds are rounded to three decimals because
        // fixed-point numbers need not hold 1.15 or 0.9 exactly.
        Assert.Equal((1.15f, 0.9f), Speeds(equipped));
        Assert.Equal((1f, 1f), Speeds(plain));

        (float Run, float FromBehind) Speeds(EntityHandle bot) => (
            MathF.Round(match.Frame.Get<PlayerComponent>(bot).PerkMoveSpeedMultiplier.ToFloat(), 3),
            MathF.Round(match.Frame.Get<HealthController>(bot).BackstabReductionMultiplier.ToFloat(), 3));
    }
}
