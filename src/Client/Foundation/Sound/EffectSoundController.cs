namespace Ringfall.Client.Foundation.Sound;

/// <summary>Scales one effect's sound by the player's volume setting.</summary>
public sealed class EffectSoundController : Component
{
    public required AudioSource audioSource;

    protected override void OnWake() => audioSource.Volume *= Volumes.Effects;
}
