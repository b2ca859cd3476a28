/*
 * Keeps each player's upgrade stacks, score and next offers. An uncommon upgrade item grants a
 * choice, and ApplyPowerUp spends it: active skills pass through SkillPicked, which deals with the
 * skill already held, while others go straight to SetPlayerUpgrade. That method counts the stack,
 * applies its effect and announces it; RemovePlayerUpgrade is its reverse, and PlayerKillLoot
 * calls it on death. The stacks live in a frame dictionary that the component owns, so it is
 * allocated and freed with the component.
 */
namespace Ringfall.Sim.Systems.Upgrades;

/// <summary>Level-ups: three offers per choice, the stacks of upgrades that a player takes, and the ones that death takes back.</summary>
public sealed class PlayerXPSystem : SimSystem<Frame>,
    ISignalItemPicked, ISignalApplyPowerUp, ISignalSkillPicked, ISignalSetPlayerUpgrade, ISignalPlayerKillLoot,
    IComponentAdded<XPComponent>, IComponentRemoved<XPComponent>
{
    const int OfferCount = 3;
    const int UsualUpgradeCount = 8;
    const int StacksPerLoss = 5;

    // Scratch space, refilled before each use.
    readonly List<AssetRefPickupDef> offerPool = [];
    readonly List<AssetRefSkillDef> losablePerks = [];

    /// <summary>Takes one stack of a skill away, or all of a back shield's.</summary>
    public static void RemovePlayerUpgrade(Frame f, EntityHandle entity, AssetRefSkillDef skill)
    {
        if (!f.TryGet(entity, out XPComponent xp))
            return;

        var definition = f.GetAsset(skill);
        // The component fetched above is a copy, but its handle leads to the same dictionary, so
        // changes made here last.
        var upgrades = f.Resolve(xp.Upgrades);
        if (!upgrades.TryGetValue(skill, out var stacks))
        {
            f.Log.Warning(
                $"RemovePlayerUpgrade: Could not remove perk [{definition.SkillID}] from player entity [{entity}]!\r\n"
                + "PLayer does not have this perk.");
            return;
        }

        // The stacks go first: undoing a back shield destroys the shield, and its end must find nothing left to take.
        var lost = definition.SkillID == UpgradeID.BACK_SHIELD ? stacks : 1;
        if (stacks > lost)
            upgrades[skill] = stacks - lost;
        else
            upgrades.Remove(skill);

        // Passes the stack count from before the removal, not what is left.
        UpgradeEffects.Remove(f, entity, definition, stacks);
        f.Events.PowerUpRemoved(entity, definition.SkillID, lost);
        AddScore(f, entity, -definition.Score);
    }

    public void OnAdded(Frame f, EntityHandle entity, ref XPComponent xp)
    {
        // Releases whatever dictionary the component arrived with before its handle is
        // overwritten.
        f.Free(ref xp.Upgrades);
        xp.Upgrades = f.AllocateDictionary<AssetRefSkillDef, int>(UsualUpgradeCount);
        // Offers are drawn at once, so they are ready before the first choice is earned.
        DrawOffers(f, ref xp);
    }

    public void OnRemoved(Frame f, EntityHandle entity, ref XPComponent xp) => f.Free(ref xp.Upgrades);

    public void ItemPicked(Frame f, EntityHandle entity, ItemType type)
    {
        if (type == ItemType.UPGRADE_UNCOMMON && f.Has<XPComponent>(entity))
            f.Get<XPComponent>(entity).PowerUpsAvailable++;
    }

    public void ApplyPowerUp(Frame f, EntityHandle entity, int choice)
    {
        // The choice is used as an index into the offers, so only 0, 1 and 2 get through.
        if (choice is < 0 or >= OfferCount || !f.Has<XPComponent>(entity))
            return;

        ref var xp = ref f.Get<XPComponent>(entity);
        if (xp.PowerUpsAvailable <= 0)
            return;

        var pickup = f.GetAsset(xp.NextUpgrades[choice]);
        var skill = f.GetAsset(new AssetRefSkillDef(pickup.ConfigAsset));
        if (skill.SkillType == SkillType.ACTIVE)
            f.Signals.SkillPicked(entity, f.PositionOf(entity), pickup, skill, skill.UseCount);
        else
            f.Signals.SetPlayerUpgrade(entity, skill, skill.UseCount);

        xp.PowerUpsAvailable--;
        // Redrawn after each choice, so a player with two choices saved picks the second from new
        // offers.
        DrawOffers(f, ref xp);
    }

    public void SkillPicked(Frame f, EntityHandle entity, FixedVector3 pickupPos, AssetId pickup, AssetRefSkillDef skill, int charges)
    {
        if (f.GetAsset(skill).SkillType == SkillType.ACTIVE && f.Has<SkillUseComponent>(entity))
        {
            ref var held = ref f.Get<SkillUseComponent>(entity);
            if (held.CurrentSkill == skill)
            {
                // More of the held skill only adds charges: no new stack, no score, and no
                // cooldown restart, since SetPlayerUpgrade is not reached.
                held.ChargeCount += charges;
                return;
            }

            // A skill with no charges left is replaced without being dropped.
            if (held.ChargeCount > 0 && f.TryGet(entity, out Transform3D transform))
            {
                var velocity = LootDrop.VelocityAside(transform, pickupPos);
                // Must come before SetPlayerUpgrade, whose signal makes SkillSystem overwrite the
                // held skill and its charges.
                f.Signals.SkillDropped(transform.Position, velocity, held.SkillPickup, held.CurrentSkill, held.ChargeCount);
            }

            // Remembered so that this skill can be dropped as the same pickup later.
            held.SkillPickup = pickup;
        }

        f.Signals.SetPlayerUpgrade(entity, skill, charges);
    }

    public void SetPlayerUpgrade(Frame f, EntityHandle entity, AssetRefSkillDef upgrade, int charges)
    {
        var definition = f.GetAsset(upgrade);
        if (f.TryGet(entity, out XPComponent xp))
        {
            var upgrades = f.Resolve(xp.Upgrades);
            // A missing upgrade counts as 0, so the first one stores 1. The new total goes to
            // UpgradeEffects.
            upgrades[upgrade] = upgrades.GetValueOrDefault(upgrade) + 1;
            UpgradeEffects.Apply(f, entity, definition, upgrades[upgrade]);

            if (definition.SkillType == SkillType.ACTIVE)
                f.Signals.OnPlayerGetSkill(entity, upgrade, charges);
            else
                f.Events.PowerUp(entity, definition.SkillID);
        }

        // Outside the check above, so the score also goes to a player without an XPComponent.
        AddScore(f, entity, definition.Score);
    }

    public void PlayerKillLoot(Frame f, EntityHandle entity, EntityHandle killer)
    {
        if (!f.TryGet(entity, out XPComponent xp))
            return;

        losablePerks.Clear();
        // One loss for every five full stacks: perks of 4 and 3 stacks plus a back shield count 4
        // + 3 + 1 = 8, which costs one. Below five the loop does not run, so an empty list is
        // never drawn from.
        var stackCount = 0;
        foreach (var (skill, stacks) in f.Resolve(xp.Upgrades))
        {
            if (stacks <= 0 || f.FindAsset(skill) is not { SkillType: SkillType.PASSIVE or SkillType.BULLET } perk)
                continue;

            // Perks are gathered first because removing one changes the dictionary being walked.
            // Each is listed once whatever its stacks, so all are equally likely to be drawn.
            losablePerks.Add(skill);
            // A back shield counts once because losing it takes all its stacks together.
            stackCount += perk.SkillID == UpgradeID.BACK_SHIELD ? 1 : stacks;
        }

        // A draw may land on a perk that an earlier one used up, which lets the player off.
        for (var loss = 0; loss < stackCount / StacksPerLoss; loss++)
            RemovePlayerUpgrade(f, entity, losablePerks[f.RNG.NextInt(0, losablePerks.Count)]);
    }

    void DrawOffers(Frame f, ref XPComponent xp)
    {
        offerPool.Clear();
        // Only the first level's list is used, and it needs at least as many pickups as there are
        // offers to fill.
        offerPool.AddRange(f.GetAsset(xp.LevelUpDef).Levels[0].UpgradePickups.AsSpan());
        foreach (ref var offer in xp.NextUpgrades)
        {
            // Scales a random fraction to an index: with ten pickups, 0.37 gives 3.7 and so index
            // 3.
            var drawn = FixedMath.FloorToInt(offerPool.Count * f.RNG.NextFixed());
            offer = offerPool[drawn];
            // Taking the entry out keeps it from being drawn twice in one set of offers.
            offerPool.RemoveAt(drawn);
        }
    }

    static void AddScore(Frame f, EntityHandle entity, int score)
    {
        if (f.Has<PlayerComponent>(entity))
            f.Get<PlayerComponent>(entity).Score += score;
    }
}
