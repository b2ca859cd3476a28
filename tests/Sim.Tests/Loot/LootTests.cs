/*
 * Covers loot from the placing of boxes to the taking, swapping, dropping and using of what they
 * hold. Most tests land a player, hand over items with Give or spawn them through PickupFactory,
 * then run the match and count events or the pickups left lying. Position() gives access to the
 * stored position, so assigning to its X moves a player at once. Several tests use that to keep
 * the player from collecting what they are about to inspect.
 */
using Ringfall.Sim.Tests.Fixtures;
using static Ringfall.Sim.Tests.Fixtures.Equipment;

namespace Ringfall.Sim.Tests.Loot;

public class LootTests
{
    [Fact]
    public void The_loot_seed_places_the_boxes_within_each_area_s_limits()
    {
        static List<FixedVector3> Boxes(int seed)
        {
            // The 25 boxes and 4 epic ones asked for exceed what the areas admit, 22 and 3, so the
            // areas' limits decide the outcome and not the totals.
            var arena = new Arena().WithConfig(config => config.LootSeed = seed);
            (arena.Rules.LootBoxCount, arena.Rules.EpicBoxCount) = (25, 4);
            arena.Rules.LootAreas = [Area(z: 10, maxBoxes: 10), Area(z: 20, maxBoxes: 10), Area(z: 30, maxBoxes: 2)];
            var match = arena.Start();
            return [.. match.All<LootBox>().Select(match.Frame.PositionOf)];
        }

        Assert.Equal(Boxes(5), Boxes(5));
        Assert.NotEqual(Boxes(5), Boxes(6));
        // Each area gets its own limit plus one epic box: 10 + 1, 10 + 1 and 2 + 1. Distinct makes
        // two boxes on one spot count as one, so doubling up fails as well.
        Assert.Equal([11, 11, 3], Boxes(5).Distinct().CountBy(box => box.Z).Select(area => area.Value));
    }

    [Fact]
    public void A_punched_box_scatters_pickups_that_rest_above_the_ground()
    {
        var match = new Arena().Start().Land();
        var box = match.PlaceBox(new FixedVector3(2, 0, 0));
        match.Hold(Firing).RunUntil(() => !match.Frame.Exists(box), withinSeconds: 1);
        // Out of reach, or the player would pick up the loot before it is measured.
        match.Position().X = -20;

        // The flag marks pickups still in motion, so positions are read only once none carries it.
        match.RunUntil(() => match.All<DynamicPickableFlag>() is [], withinSeconds: 2);

        var resting = match.All<PickableItem>().Select(match.Frame.PositionOf).ToList();
        Assert.NotEmpty(match.All<PickableWeapon>());
        Assert.Equal(resting.Count, resting.Distinct().Count());
        Assert.All(resting, position => Assert.Equal(0.65, position.Y.ToFloat(), 0.01));
    }

    [Fact]
    public void A_weapon_is_taken_at_once_unless_it_replaces_another_which_is_then_dropped()
    {
        var match = new Arena().Start().Land();
        // The frame number must be read before Give, which runs the match on. Operands are
        // evaluated left to right, hence the odd negated form: writing the event's tick first
        // would subtract the later number.
        int TicksToPick(string gun) => -match.Frame.Number + match.Give(gun).Events<EventWeaponPicked>()[^1].Tick;

        Assert.Equal(1, TicksToPick("WEAPON_PISTOL"));
        // The hand already holds the pistol, so this pick takes 26 ticks instead of 1.
        Assert.Equal(26, TicksToPick("WEAPON_AK"));
        Assert.Equal(AssetRefWeaponDef.Named("PISTOL"), match.Frame.Get<PickableWeapon>(Assert.Single(match.All<PickableWeapon>())).Weapon);
    }

    /// <summary>A wall beside the player bounces what he throws down back under his feet.</summary>
    [Theory]
    [InlineData("WEAPON_PISTOL", "WEAPON_AK")]
    [InlineData("SKILL_GRENADE", "SKILL_TURRET")]
    public void What_a_swap_throws_down_is_taken_back_only_after_stepping_off_it(string held, string offered)
    {
        var match = new Arena().WithBox(new FixedVector3(0, 1, Fixed.Of(-2.3m)), new FixedVector3(5, 2, Fixed.Half)).Start().Land();
        match.Give(held).Lay(offered, match.Player);
        // Taken after Give, so the pick of the held item is not counted below.
        var picked = match.Events<EventPickupPicked>().Count;
        int PicksSince(double seconds) => match.Run(seconds).Events<EventPickupPicked>().Count - picked;

        // The swap itself is the one pick. Six seconds of standing still must not add another.
        Assert.Equal(1, PicksSince(6));

        // Under his feet: his reach of 0.6 and its trigger's 0.7 overlap.
        var thrownDown = match.Frame.PositionOf(Assert.Single(match.All<PickableItem>()));
        Assert.InRange(FixedVector3.Distance(thrownDown, match.Position()).ToFloat(), 0.5f, 1.3f);

        match.Position().X = 5;
        // The half second away lets the overlap end before the player returns. Moving there and
        // back without running the match would leave the step unseen.
        match.Run(0.5).Position().X = 0;
        Assert.Equal(2, PicksSince(2));
    }

    [Fact]
    public void Of_two_players_on_one_pickup_only_one_gets_it()
    {
        var match = new Arena().Start(humans: 2).Land();
        match.Position(1).X = 2;
        PickupFactory.SpawnLootItem(match.Frame, AssetId.FromName("WEAPON_AK"), new FixedVector3(1, Fixed.Half, 0));

        // Single fails on two events as well as on none, so the pickup must be neither shared nor
        // lost.
        Assert.Single(match.Run(1).Events<EventWeaponChanged>());
    }

    /// <summary>
    /// The epic upgrade is the counterexample: it does leave a pickup, which shows that the signal
    /// works and that the zeros are refusals.
    /// </summary>
    [Theory]
    [InlineData(ItemType.UPGRADE_UNCOMMON, 0)]
    [InlineData(ItemType.COIN, 0)]
    [InlineData(ItemType.UPGRADE_EPIC, 1)]
    public void Experience_and_coins_cannot_be_dropped_to_be_collected_again(ItemType item, int dropped)
    {
        var match = new Arena().Start().Land().Give(item.ToString());

        match.Frame.Signals.DropItem(match.Player, item);

        Assert.Equal(dropped, match.All<PickableInventoryItem>().Count);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(4, 4)]
    public void An_upgrade_takes_two_seconds_and_never_lowers_the_tier(int tierTakenMeanwhile, int expected)
    {
        var match = new Arena().Start().Land().Give("WEAPON_AK").Give("UPGRADE_EPIC");
        match.Frame.Signals.UseItem(match.Player, ItemType.UPGRADE_EPIC);

        Assert.Equal(0, match.Run(1.9).Get<WeaponController>().WeaponTier);
        // Changes the tier while the upgrade is still under way. The upgrade brings tier 3, so
        // from 0 it ends at 3, but a 4 gained meanwhile has to survive.
        match.Get<WeaponController>().WeaponTier = tierTakenMeanwhile;
        Assert.Equal(expected, match.Run(0.2).Get<WeaponController>().WeaponTier);
    }

    [Fact]
    public void After_the_first_minute_the_loot_table_follows_the_standing()
    {
        var match = new Arena().Start(humans: 9);
        // Scores fall from 100 to 92 by slot, so slot order is also the standing and each letter
        // below can be read as a rank.
        for (var slot = 0; slot < 9; slot++)
            match.Get<PlayerComponent>(slot).Score = 100 - slot;
        string Tables() => string.Concat(match.Players.Select(player => LootTables.GetPlayerLootConfig(match.Frame, player).Name[0]));

        Assert.Equal("PPPPPPPPP", Tables());
        // Set directly, without a tick, so only the time differs between the two readings. Exactly
        // 60 already counts as past the first minute: the top three, middle four and last two now
        // get different tables.
        match.Frame.Global.ElapsedTime = 60;
        Assert.Equal("BBBPPPPUU", Tables());
    }

    /// <summary>
    /// Offers twelve spots per row, more than the largest limit of 10, so the seed has a choice to
    /// make. Epic spots lie 2 higher at the same x and z, which keeps them distinct from the
    /// ordinary ones.
    /// </summary>
    static LootAreaDef Area(int z, int maxBoxes)
    {
        List<BoxSpawn> Row(int y) => [.. Enumerable.Range(0, 12).Select(x => new BoxSpawn { Position = new FixedVector3(x * 3, y, z) })];

        return new LootAreaDef
        {
            maxLootBoxCount = maxBoxes, maxEpicLootBoxCount = 1,
            SubAreas = [new() { LootBoxSpawns = Row(0), EpicLootBoxSpawns = Row(2) }]
        };
    }

    /// <summary>Right against a wall there is no room to rest, and nothing pushes it sideways but its own way.</summary>
    [Fact]
    public void What_is_dropped_straight_down_beside_a_wall_comes_to_rest_clear_of_it()
    {
        var match = new Arena().WithBox(new FixedVector3(0, 1, Fixed.Of(-0.6m)), new FixedVector3(5, 2, Fixed.Half)).Start().Land();
        // Keeps the player from taking the item, whose entity is read until it rests.
        match.Position().X = -20;
        var dropped = PickupFactory.Throw(match.Frame, AssetId.FromName("WEAPON_AK"), new FixedVector3(0, 2, 0), FixedVector3.Zero);

        match.RunUntil(() => match.Frame.Get<PickableItem>(dropped).State == PickingState.CAN_PICK, withinSeconds: 3);
        Assert.True(match.Frame.PositionOf(dropped).Z.ToFloat() > 0.2f, $"It rests at {match.Frame.PositionOf(dropped)}.");
    }
}
