namespace Ringfall.Sim.Systems.Skills;

/// <summary>Times the berserk effect, which makes a player hit harder and be a bigger target.</summary>
public sealed class BerserkSkillSystem : FilteredSystem<Transform3D, BerserkComponent, SkillUseComponent>, ISignalOnPlayerGetSkill
{
    public static readonly Fixed BerserkCharacterScale = Fixed.Ratio(3, 2);

    static readonly Fixed DamageBonus = Fixed.FromRaw(19650);
    static readonly FixedVector3 ColliderLift = FixedVector3.Up * Fixed.FromRaw(19650);

    public void OnPlayerGetSkill(Frame f, EntityHandle player, AssetRefSkillDef skill, int charges)
    {
        if (!f.TryGet(player, out BerserkComponent berserk) || f.GetAsset(skill).SkillID == UpgradeID.SKILL_BERSERK)
            return;

        if (berserk.Active)
            End(f, player);
        f.Remove<BerserkComponent>(player);
    }

    /// <summary>Added to the damage factor at each shot. It is never stored there, because upgrades overwrite that factor.</summary>
    internal static Fixed DamageBonusOf(Frame f, EntityHandle shooter) =>
        f.TryGet(shooter, out BerserkComponent berserk) && berserk.Active ? DamageBonus : Fixed.Zero;

    internal static void Begin(Frame f, EntityHandle player)
    {
        f.Set(player, new BerserkComponent { Active = true, StartTime = f.Now });
        foreach (ref var shape in f.Get<Collider3D>(player).Shapes)
        {
            shape.Extents *= BerserkCharacterScale;
            shape.Center = shape.Center * BerserkCharacterScale + ColliderLift;
        }
    }

    protected override void Update(
        Frame f, EntityHandle player, ref Transform3D transform, ref BerserkComponent berserk, ref SkillUseComponent skill)
    {
        if (!berserk.Active || !SkillSystem.IsOver(f, player, skill, berserk.StartTime))
            return;

        End(f, player);
        if (skill.ChargeCount > 0)
            return;

        SkillSystem.Clear(ref skill);
        f.Remove<BerserkComponent>(player);
    }

    static void End(Frame f, EntityHandle player)
    {
        f.Set(player, new BerserkComponent { StartTime = SkillSystem.NotStarted });
        foreach (ref var shape in f.Get<Collider3D>(player).Shapes)
        {
            shape.Extents = Shrink(shape.Extents);
            shape.Center = Shrink(shape.Center - ColliderLift);
        }

        f.Events.SkillEnd(player, UpgradeID.SKILL_BERSERK);
    }

    // Growing rounded down; one raw unit more makes shrinking come out at the very same size.
    static FixedVector3 Shrink(FixedVector3 grown) => (grown + FixedVector3.One * Fixed.Epsilon) / BerserkCharacterScale;
}
