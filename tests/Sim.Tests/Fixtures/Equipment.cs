namespace Ringfall.Sim.Tests.Fixtures;

/// <summary>Hands things to the players of a <see cref="TestMatch"/> the way the game does, and works their triggers.</summary>
public static class Equipment
{
    /// <summary>At the next player of the row, whom everyone faces without input.</summary>
    public static readonly Input Aiming = new() { AimDirection = FixedVector3.Right };

    public static readonly Input Firing = Aiming with { Shoot = true };

    extension(TestMatch match)
    {
        public float Health(int slot) => match.Get<HealthController>(slot).Health.ToFloat();

        /// <summary>Lays a pickup at a player's feet.</summary>
        public EntityHandle Lay(string pickup, EntityHandle player) =>
            PickupFactory.SpawnLootItem(match.Frame, AssetId.FromName(pickup), match.Frame.PositionOf(player));

        public TestMatch Give(string pickup, int slot = 0) => match.Give(pickup, match.Players[slot]);

        public TestMatch Give(string pickup, EntityHandle player)
        {
            var entity = match.Lay(pickup, player);
            return match.RunUntil(() => !match.Frame.Exists(entity), withinSeconds: 2);
        }

        /// <summary>Waits for the cooldown, then presses and releases the skill button.</summary>
        public TestMatch UseSkill(FixedVector3 aim, int slot = 0) => match
            .RunUntil(() => match.Get<SkillUseComponent>(slot).Timer > match.Get<SkillUseComponent>(slot).CooldownDuration)
            .Hold(new Input { AimDirection = aim, Grenade = true }, slot).Step()
            .Hold(new Input { AimDirection = aim }, slot).Step();

        public List<EntityHandle> All<T>() where T : unmanaged, IComponent => match.Frame.EntitiesWith<T>().ToList();

        public EntityHandle PlaceBox(FixedVector3 position)
        {
            var box = match.Frame.Create(match.Frame.MapConfig.LootBoxPrototype);
            match.Frame.Set(box, Transform3D.At(position));
            return box;
        }
    }
}
