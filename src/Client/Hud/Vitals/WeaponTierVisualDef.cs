namespace Ringfall.Client.Hud.Vitals;

/// <summary>The colours of one weapon tier.</summary>
public sealed record WeaponTierVisualDef(Color MainColor, Color SecondaryColor, Color GlowColor);
