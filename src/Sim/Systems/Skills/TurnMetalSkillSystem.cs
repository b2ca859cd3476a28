/*
 * Switches a player's invincibility on for the length of the metal skin and off again when it
 * ends. SkillSystem calls Begin, Update waits for SkillSystem.IsOver, and OnPlayerGetSkill cuts
 * the effect short when a different skill is taken.
 */
namespace Ringfall.Sim.Systems.Skills;

/// <summary>Times the metal skin, which makes its wearer invincible.</summary>
public sealed class TurnMetalSkillSystem : FilteredSystem<HealthController, TurnMetalComponent, SkillUseComponent>, ISignalOnPlayerGetSkill
{
    public void OnPlayerGetSkill(Frame f, EntityHandle player, AssetRefSkillDef skill, int charges)
    {
        if (!f.TryGet(player, out TurnMetalComponent metal) || f.GetAsset(skill).SkillID == UpgradeID.TURN_METAL)
            return;

        // A gliding player's invincibility is not the skin's to end.
        if (metal.Active)
            f.Get<HealthController>(player).Invincibility = false;
        f.Remove<TurnMetalComponent>(player);
        f.Events.SkillEnd(player, UpgradeID.TURN_METAL);
    }

    internal static void Begin(Frame f, EntityHandle player)
    {
        // The start is a point in time, not a countdown: begun at 40 with a duration of 5, the
        // skin ends at 45.
        f.Set(player, new TurnMetalComponent { Active = true, StartTime = f.Now });
        f.Get<HealthController>(player).Invincibility = true;
    }

    protected override void Update(
        Frame f, EntityHandle player, ref HealthController health, ref TurnMetalComponent metal, ref SkillUseComponent skill)
    {
        if (!metal.Active || !SkillSystem.IsOver(f, player, skill, metal.StartTime))
            return;

        health.Invincibility = false;
        metal = new TurnMetalComponent { StartTime = SkillSystem.NotStarted };
        // With charges left, the inactive component stays for the next Begin; otherwise the slot,
        // kept until now for its duration, is emptied.
        if (skill.ChargeCount <= 0)
        {
            SkillSystem.Clear(ref skill);
            f.Remove<TurnMetalComponent>(player);
        }

        f.Events.SkillEnd(player, UpgradeID.TURN_METAL);
    }
}
