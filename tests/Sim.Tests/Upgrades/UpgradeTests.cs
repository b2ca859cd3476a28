/*
 * Gives a landed player upgrades and checks how they are offered, stacked and lost. Take adds a
 * stack through a signal, while removal goes through PlayerXPSystem, a death or a broken shield.
 * The tests then read the stacks from the Upgrades dictionary, keyed by the skill that Skill looks
 * up. xUnit creates the class anew for each test case, so the match field is never shared between
 * cases.
 */
using Ringfall.Sim.Tests.Fixtures;

namespace Ringfall.Sim.Tests.Upgrades;

public sealed class UpgradeTests
{
    readonly TestMatch match = new Arena().Start().Land();

    [Fact]
    public void Each_level_up_item_buys_one_of_three_different_offers()
    {
        for (var i = 0; i < 5; i++)
            match.Frame.Signals.ItemPicked(match.Player, ItemType.UPGRADE_UNCOMMON);

        // Five items pay for the five valid choices, 0, 1, 2, 0 and 1. The 3 and the -1 are out of
        // range and must not use up an item, or the last valid choices would go unpaid.
        foreach (var choice in new[] { 3, -1, 0, 1, 2, 0, 1 })
        {
            var offers = match.Get<XPComponent>().NextUpgrades;
            Assert.Distinct([offers[0], offers[1], offers[2]]);

            match.Send(new CommandPowerUp { playerEntity = match.Player, Choice = choice });

            if (choice is >= 0 and < 3)
                Assert.True(Upgrades.ContainsKey(new AssetRefSkillDef(match.Frame.GetAsset(offers[choice]).ConfigAsset)));
        }

        // With no item left, a further command must neither take the count below 0 nor change the
        // score.
        var score = match.Get<PlayerComponent>().Score;
        match.Send(new CommandPowerUp { playerEntity = match.Player });
        Assert.Equal((0, score), (match.Get<XPComponent>().PowerUpsAvailable, match.Get<PlayerComponent>().Score));
    }

    [Theory]
    [InlineData(UpgradeID.VAMPIRE_BULLETS)]
    [InlineData(UpgradeID.POISON_BULLETS)]
    [InlineData(UpgradeID.FAT_BULLETS)]
    [InlineData(UpgradeID.QUICK_RELOAD)]
    [InlineData(UpgradeID.FAST_MOVEMENT)]
    [InlineData(UpgradeID.HEALTH_BOOST_LARGE)]
    [InlineData(UpgradeID.BIG_MAGAZINE)]
    public void Losing_a_stack_undoes_exactly_what_taking_it_did(UpgradeID upgrade)
    {
        match.Get<WeaponController>().WeaponID = WeaponID.AK;
        // A stack is read newest first, so the snapshots come back in the order in which removals
        // should restore them: first the stats with three stacks, last those with none.
        var before = new Stack<object>();
        for (var i = 0; i < 4; i++)
        {
            before.Push(Stats());
            Take(upgrade);
        }

        // Last is the first snapshot pushed, from before any upgrade. It must differ, or undoing
        // would prove nothing.
        Assert.NotEqual(before.Last(), Stats());
        foreach (var expected in before)
        {
            PlayerXPSystem.RemovePlayerUpgrade(match.Frame, match.Player, Skill(upgrade));
            Assert.Equal(expected, Stats());
        }

        object Stats() =>
            (match.Get<WeaponController>(), match.Get<HealthController>(), match.Get<PlayerComponent>().PerkMoveSpeedMultiplier);
    }

    /// <summary>
    /// The loss is a fifth rounded down: 4 / 5 costs none, 5 / 5 costs one, and 12 / 5 costs two
    /// and leaves 10.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(5, 4)]
    [InlineData(12, 10)]
    public void Death_costs_one_stack_in_five(int taken, int kept)
    {
        for (var i = 0; i < taken; i++)
            Take(UpgradeID.QUICK_RELOAD);

        match.Kill(0).RunUntil(() => match.Get<PlayerComponent>().LootSpawned);

        Assert.Equal(kept, Upgrades[Skill(UpgradeID.QUICK_RELOAD)]);
    }

    [Fact]
    public void Back_shield_stacks_toughen_one_shield_and_are_lost_together()
    {
        Take(UpgradeID.BACK_SHIELD);
        // The same entity is looked at again after the second stack, which must double its health
        // and not put up another shield.
        var shield = match.Frame.EntitiesWith<ShieldComponent>().First();
        var single = match.Frame.Get<HealthController>(shield).Health;
        Take(UpgradeID.BACK_SHIELD);
        Assert.Equal(single * 2, match.Frame.Get<HealthController>(shield).Health);

        // A single removal takes both stacks, so there is one event and its count is 2.
        PlayerXPSystem.RemovePlayerUpgrade(match.Frame, match.Player, Skill(UpgradeID.BACK_SHIELD));
        match.Step();

        Assert.Equal((0, 0), (match.Frame.Count<ShieldComponent>(), Upgrades.Count));
        Assert.Equal(2, Assert.Single(match.Events<EventPowerUpRemoved>()).Count);
    }

    [Fact]
    public void A_back_shield_that_breaks_takes_its_stacks_with_it()
    {
        Take(UpgradeID.BACK_SHIELD);
        Take(UpgradeID.BACK_SHIELD);
        var shield = match.Frame.EntitiesWith<ShieldComponent>().First();

        // Far more damage than two stacks can bear, with no attacker named.
        match.Frame.Signals.ApplyDamage(default, shield, FixedVector3.Zero, WeaponID.PISTOL, 999, headShot: 0, critical: false);
        match.Step();

        Assert.Equal(0, Upgrades.Count);
        Assert.Equal(2, Assert.Single(match.Events<EventPowerUpRemoved>()).Count);
    }

    /// <summary>
    /// Looked up again at each use, so it shows the stacks as they are now, not as they were before
    /// a step.
    /// </summary>
    HeapDictionary<AssetRefSkillDef, int> Upgrades => match.Frame.Resolve(match.Get<XPComponent>().Upgrades);

    /// <summary>
    /// Throws when no definition has this ID, so a missing skill fails the test at once.
    /// </summary>
    static SkillDef Skill(UpgradeID id) => Arena.Definitions.All<SkillDef>().First(skill => skill.SkillID == id);

    void Take(UpgradeID upgrade) => match.Frame.Signals.SetPlayerUpgrade(match.Player, Skill(upgrade), charges: 0);
}
