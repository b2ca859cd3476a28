namespace Ringfall.Client.Match.Effects;

/// <summary>The effects with which a skill's deployable comes and goes.</summary>
public sealed record SkillEffectSettings(UpgradeID Skill, EffectPool? createEffect, EffectPool? destroyEffect);
