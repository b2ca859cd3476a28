namespace Ringfall.Sim.Systems;

/// <summary>Questions that many systems ask about an entity. All are safe for handles of entities that are gone.</summary>
public static class EntityLookups
{
    extension(Frame f)
    {
        /// <summary>The team of a player or a deployable; null for anything else.</summary>
        public int? TeamOf(EntityHandle entity)
        {
            if (f.Has<PlayerComponent>(entity))
                return f.Get<PlayerComponent>(entity).TeamID;

            return f.Has<Deployable>(entity) ? f.Get<Deployable>(entity).TeamID : null;
        }

        /// <summary>The origin for an entity without a transform.</summary>
        public FixedVector3 PositionOf(EntityHandle entity) => f.Has<Transform3D>(entity) ? f.Get<Transform3D>(entity).Position : default;

        /// <summary>Where shots at the entity are aimed.</summary>
        public FixedVector3 AimPointOf(EntityHandle entity) =>
            f.PositionOf(entity) + (f.Has<Target>(entity) ? f.Get<Target>(entity).targetOffset : default);

        public bool IsBot(EntityHandle entity) => f.Has<PlayerComponent>(entity) && f.Get<PlayerComponent>(entity).IsBot;

        /// <summary>Whether it is a player who has health left and is no ghost.</summary>
        public bool IsStandingPlayer(EntityHandle entity) =>
            f.Has<PlayerComponent>(entity) && !f.Get<PlayerComponent>(entity).IsGhost &&
            f.Has<HealthController>(entity) && f.Get<HealthController>(entity).Health > 0;

        /// <summary>The skill that a deployable came from; null for anything else.</summary>
        public SkillDef? SkillOf(EntityHandle deployable) =>
            f.Has<Deployable>(deployable) && f.FindAsset(f.Get<Deployable>(deployable).DeployableDef) is { } def
                ? f.FindAsset(def.SkillDef)
                : null;

        public bool IsSmoke(EntityHandle entity) => f.SkillOf(entity)?.SkillID == UpgradeID.SKILL_SMOKE_BOMB;

        public bool IsBreakable(in Hit hit) => hit.IsStatic && f.GetStaticCollider(hit.StaticIndex).IsMutable;

        public HitList EntitiesAround(FixedVector3 center, Fixed radius) =>
            f.Physics.OverlapSphere(center, radius, LayerMask.All, QueryKinds.Entities | QueryKinds.Triggers);

        /// <summary>The seconds from the start of the match to this tick.</summary>
        public Fixed Now => f.Number * f.DeltaTime;

        public Fixed SecondsSince(Fixed tick) => f.Now - tick * f.DeltaTime;
    }
}
