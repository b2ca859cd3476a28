namespace Ringfall.Client.Foundation.Sound;

/// <summary>The sounds of one skill. It need not have all three.</summary>
public sealed record SkillSoundDef(UpgradeID skill, AudioClip? pickUpSound, AudioClip? activationSound, AudioClip? deactivationSound);
