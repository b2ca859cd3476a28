namespace Ringfall.Client.Foundation.Sound;

/// <summary>A weapon's voice. Each shot is played at a pitch and a volume drawn from these ranges.</summary>
public sealed record WeaponSoundDef(WeaponID ID, AudioClip OneShot, AudioClip Reload)
{
    public float MinPitch { get; init; } = 0.85f;

    public float MaxPitch { get; init; } = 1.15f;

    public float MinVolume { get; init; } = 0.9f;

    public float MaxVolume { get; init; } = 1.1f;
}
