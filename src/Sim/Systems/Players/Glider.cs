namespace Ringfall.Sim.Systems.Players;

/// <summary>The slow descent after a spawn, during which nothing can hurt the player.</summary>
static class Glider
{
    public static void Begin(Frame f, Character character)
    {
        character.Player.IsParachuting = true;
        character.Health.Invincibility = true;
        character.Motor.TotalDragMultiplier = Fixed.One;
        character.Motor.AccelerationMultiplier = Fixed.One;
        SlowFall(f, ref character.Motor);
    }

    public static void SlowFall(Frame f, ref KinematicMotorComponent motor)
    {
        var config = f.GetAsset(motor.Cfg);
        motor.GravityMultiplier = config.GliderGravityMultiplier;
        motor.FallSpeedMultiplier = config.GliderFallSpeedMultiplier;
    }

    /// <summary>Does nothing to a player who is not gliding.</summary>
    public static void End(Frame f, Character character)
    {
        if (!character.Player.IsParachuting)
            return;

        character.Motor.FallSpeedMultiplier = Fixed.One;
        character.Motor.GravityMultiplier = Fixed.One;
        character.Player.IsParachuting = false;
        character.Health.Invincibility = false;
        f.Events.ParachuteLanded(character.Entity);

        // The shoes work all match long; the landing, where the run starts, is where the player is shown so.
        PerkLoadout.Acted(f, character.Entity, PerkItem.BOLTS_SHOE, PerkLoadout.Share(f, character.Entity, PerkItem.BOLTS_SHOE));
    }
}
