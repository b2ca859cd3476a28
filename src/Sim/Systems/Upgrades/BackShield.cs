/*
 * Gives a player one shield entity and adds to its health with each further stack. Reinforce looks
 * for the shield with Of and calls Create only when there is none.
 */
namespace Ringfall.Sim.Systems.Upgrades;

/// <summary>The shield that the back-shield upgrade straps to a player. Further stacks make the same shield tougher.</summary>
static class BackShield
{
    /// <summary>The player's back shield, or none.</summary>
    public static EntityHandle Of(Frame f, EntityHandle player)
    {
        // Nothing on the player points to the shield, so it is found by its owner and skill.
        foreach (var shield in f.EntitiesWith<ShieldComponent, Deployable>())
        {
            if (f.Get<Deployable>(shield).Owner == player && f.SkillOf(shield) is { SkillID: UpgradeID.BACK_SHIELD })
                return shield;
        }

        return EntityHandle.None;
    }

    public static void Reinforce(Frame f, EntityHandle player, SkillDef skill)
    {
        var definition = f.GetAsset(new AssetRefDeployableDef(skill.SkillSpecificDef));
        var toughness = f.GetAsset(new AssetRefBackShieldSkillDef(definition.DeployableSpecificDef)).Health;

        var shield = Of(f, player);
        ref var health = ref f.Get<HealthController>(shield.IsNone ? Create(f, player, definition) : shield);
        // With a toughness of 100, the first stack gives 100 of 100. If damage leaves 40, the
        // second gives 140 of 200: the damage taken stays. The shield handle is still none after
        // Create, which is how a new shield is told apart.
        health.MaxHealth = shield.IsNone ? toughness : health.MaxHealth + toughness;
        health.Health = shield.IsNone ? toughness : health.Health + toughness;
    }

    static EntityHandle Create(Frame f, EntityHandle player, DeployableDef definition)
    {
        var entity = f.Create(definition.DeployablePrototype);
        ref var shield = ref f.Get<ShieldComponent>(entity);
        shield.RotateWithPlayer = true;
        f.Get<Transform3D>(entity).Position = f.PositionOf(player) + shield.PositionOffset;

        ref var deployable = ref f.Get<Deployable>(entity);
        // Of matches on this owner; without it, each stack would create another shield.
        deployable.Owner = player;
        deployable.ParentEntity = player;
        deployable.TeamID = f.Get<PlayerComponent>(player).TeamID;
        return entity;
    }
}
