/*
 * Copies a player's input for the tick into his motor, then works out from his state whether he
 * may shoot, how fast he moves and whether his motor may start. PlayerSystem runs the update ahead
 * of its other steps for a player, so death, hazards and dashing see these values. After a victory
 * it calls the freeze instead. All state lives in the components, none in this class.
 */
namespace Ringfall.Sim.Systems.Players;

/// <summary>Hands a player's input to the motor, and works out what the player can do in this tick.</summary>
static class PlayerControls
{
    static readonly Fixed GhostSpeed = Fixed.FromRaw(62225);
    static readonly Fixed GhostAcceleration = Fixed.FromRaw(43230);
    static readonly Fixed ItemUseSpeed = Fixed.Half;

    /// <summary>
    /// Once updates stop, the motor would go on with the last input it was given, so both inputs
    /// are cleared.
    /// </summary>
    public static void Freeze(Character character)
    {
        character.Motor.MoveInput = FixedVector2.Zero;
        character.Motor.JumpInput = false;
    }

    public static void Update(Frame f, Character character)
    {
        ref var player = ref character.Player;
        ref var motor = ref character.Motor;

        var input = f.GetInput(character.Entity, player);
        motor.MoveInput = input.MoveInput;
        motor.JumpInput = input.Jump.WasPressed;
        motor.LookAngle = input.MoveDirection;
        // Without movement input the player keeps the look direction he had.
        if (motor.MoveInput != FixedVector2.Zero)
            player.LookDirection = motor.InputDirection;

        var isUsingItem = character.Health.ApplyItem != ItemType.NONE && character.Health.ApplyTimer > Fixed.Zero;
        player.RevealTimer -= f.DeltaTime;
        player.IsShooting = input.Shoot.IsDown;
        player.CanShoot = player.IsAlive && !isUsingItem && !motor.IsDashing && !player.IsSwimming;
        player.HasDodge = motor.IsDashing;

        // Must come after the jump input is set, since a running revive clears it again.
        SetSpeed(character, isUsingItem);
        TakeControlWhenDue(f, character);
    }

    static void SetSpeed(Character character, bool isUsingItem)
    {
        ref var player = ref character.Player;
        ref var motor = ref character.Motor;
        if (player.IsGhost)
        {
            motor.MoveSpeedMultiplier = GhostSpeed;
            motor.AccelerationMultiplier = GhostAcceleration;
        }
        else if (character.Revive.GivingRevive || character.Revive.ReceivingRevive)
        {
            motor.MoveSpeedMultiplier = Fixed.Zero;
            motor.JumpInput = false;
        }
        else if (isUsingItem)
        {
            // With a perk factor of 1.2 and an effect factor of 1, this gives 1.2 * 0.5 * 1 = 0.6.
            // Acceleration keeps the value it already had.
            motor.MoveSpeedMultiplier = player.PerkMoveSpeedMultiplier * ItemUseSpeed * player.EffectMoveSpeedMultiplier;
        }
        else
        {
            motor.MoveSpeedMultiplier = player.PerkMoveSpeedMultiplier * player.EffectMoveSpeedMultiplier;
            motor.AccelerationMultiplier = motor.MoveSpeedMultiplier;
        }
    }

    static void TakeControlWhenDue(Frame f, Character character)
    {
        // An inactive motor waits here until the init time is over; a corpse's motor stays off.
        if (character.Motor.IsActive || !character.Player.IsAlive || f.Global.ElapsedTime <= f.Global.InitTime)
            return;

        if (f.TryGet(character.Entity, out JetpackComponent jetpack) && jetpack.Active)
            return;

        if (character.Player.IsParachuting)
            Glider.SlowFall(f, ref character.Motor);

        character.Motor.IsActive = true;
    }
}
