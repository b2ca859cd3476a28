/*
 * Feeds a replayed figure's velocity and weapon to its animator, which gets no input from a
 * simulation.
 */
using Ringfall.Client.Match.Characters.Weapons;
using Ringfall.Engine.Animation;

namespace Ringfall.Client.Telemetry.Replays;

/// <summary>Animates the figure that a replay moves about.</summary>
public sealed class ReplayCharacterHelper : Component
{
    const float RunSpeed = 6;

    public required Animator animator;
    public required Node barrell;

    /// <summary>
    /// The velocity is split along the node's own axes, so the node must be turned before this is
    /// called. Running forward at 6 units a second gives 1, and backing off at 3 gives -0.5.
    /// </summary>
    public void SetVelocity(Vector3 velocity)
    {
        // Height is dropped, so that falling does not look like running.
        velocity.Y = 0;
        animator.SetFloat("ForwardVelocity", Vector3.Dot(velocity, Node.Forward) / RunSpeed);
        animator.SetFloat("SideVelocity", Vector3.Dot(velocity, Node.Right) / RunSpeed);
    }

    public void UpdateWeapon(WeaponID weapon)
    {
        GetInChildren<CharWeaponVisualController>()?.ChangeWeaponReplay(weapon);
        animator.SetBool("HasWeapon", weapon != WeaponID.MELEE);
    }

    protected override void OnStart() => animator.SetBool("Grounded", true);
}
