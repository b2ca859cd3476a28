/*
 * Applies harmful ground, height, the void and water to one player per tick, using his position
 * and the map's planes. The first three touch only the living, while water also carries bodies,
 * which float without taking damage. Swimming is a lasting state: it starts below the water plane
 * and goes on above it until the motor reports ground and PlayerSystem calls LeaveWater. Damage
 * goes through HealthSystem, and PlayerDeath looks at the remaining health in the next tick, as it
 * runs before this step.
 */
namespace Ringfall.Sim.Systems.Players;

/// <summary>What the world itself does to a player: harmful ground, thin air, the void below the map, and water.</summary>
static class PlayerHazards
{
    static readonly Fixed SafeHeight = 17;
    static readonly Fixed TimeAllowedAloft = 30;
    static readonly Fixed HeightDamage = 1;
    static readonly Fixed HeightDamageInterval = 1;
    static readonly Fixed VoidDamage = 999;

    static readonly Fixed WaterDamage = 3;
    static readonly Fixed WaterDamageInterval = 2;
    static readonly Fixed MostBuoyancy = -1;
    static readonly Fixed SurfaceGravity = Fixed.FromRaw(21845);
    static readonly Fixed SinkingSpeed = Fixed.FromRaw(21615);
    static readonly Fixed WaterDamping = Fixed.FromRaw(62225);
    static readonly Fixed ClearOfWater = 1;

    public static void Update(Frame f, Character character)
    {
        if (character.Player.IsAlive)
        {
            HurtOnHarmfulGround(f, character);
            HurtAloft(f, character);
            if (character.Transform.Position.Y < f.MapConfig.KillPlaneY)
                HealthSystem.ApplyWorldDamage(f, character.Entity, FixedVector3.Down, WeaponID.RING, VoidDamage);
        }

        var heightOverWater = character.Transform.Position.Y - f.MapConfig.WaterPlaneY;
        if (heightOverWater < Fixed.Zero)
        {
            character.Player.IsSwimming = true;
            // Must come before Swim: ending a glide sets gravity and fall speed to one, which Swim
            // then replaces with its own values.
            Glider.End(f, character);
        }

        if (character.Player.IsSwimming)
            Swim(f, character, heightOverWater);
    }

    public static void LeaveWater(Character character)
    {
        character.Player.IsSwimming = false;
        character.Motor.FallSpeedMultiplier = Fixed.One;
        character.Motor.GravityMultiplier = Fixed.One;
        character.Motor.AccelerationMultiplier = Fixed.One;
    }

    static void HurtOnHarmfulGround(Frame f, Character character)
    {
        // No timer spaces this out, so the surface's damage is applied in each tick spent on it.
        if (f.FindAsset<SurfaceDef>(character.Motor.GroundSurface) is not { DamageAmount: > 0 } ground)
            return;

        HealthSystem.ApplyWorldDamage(f, character.Entity, FixedVector3.Down, WeaponID.WATER, ground.DamageAmount);
        f.Log.Warning($"Entity died to water: {character.Entity}");
    }

    static void HurtAloft(Frame f, Character character)
    {
        ref var timeAloft = ref character.Player.HeightDamageTimer;
        timeAloft = character.Transform.Position.Y <= SafeHeight ? Fixed.Zero : timeAloft + f.DeltaTime;
        if (timeAloft <= TimeAllowedAloft)
            return;

        // Going back to 29 rather than zero makes the next hit due about one second later, not
        // thirty. Coming down to the safe height clears the timer.
        timeAloft = TimeAllowedAloft - HeightDamageInterval;
        HealthSystem.ApplyWorldDamage(f, character.Entity, FixedVector3.Down, WeaponID.RING, HeightDamage);
    }

    static void Swim(Frame f, Character character, Fixed heightOverWater)
    {
        ref var player = ref character.Player;
        // Leaving the water does not clear this timer, so short swims add up towards the next hit.
        player.WaterDamageTimer += f.DeltaTime;
        if (player.WaterDamageTimer > WaterDamageInterval && player.IsAlive)
        {
            HealthSystem.ApplyWorldDamage(f, character.Entity, FixedVector3.Up, WeaponID.WATER, WaterDamage);
            player.WaterDamageTimer = Fixed.Zero;
        }

        // Below the surface gravity turns negative, which floats the swimmer back up.
        ref var motor = ref character.Motor;
        var isClear = heightOverWater > ClearOfWater;
        // At 0.4 below the surface the factor is -0.4, and at 3 below it is held at -1. Just above
        // the surface it is positive but no more than SurfaceGravity, and beyond 1 above it is
        // normal again.
        motor.GravityMultiplier = isClear ? Fixed.One : FixedMath.Clamp(heightOverWater, MostBuoyancy, SurfaceGravity);
        motor.FallSpeedMultiplier = isClear ? Fixed.One : SinkingSpeed;
        motor.Velocity.Y *= WaterDamping;
        motor.GroundSurface = f.MapConfig.WaterSurface.Id;
    }
}
