namespace Ringfall.Client.Hud.Vitals;

/// <summary>How a weapon is presented. Its name is a term.</summary>
public sealed record WeaponVisualDef(WeaponID ID, string DisplayName, string IconAddress)
{
    public Sprite Icon => Sprite.Load(IconAddress);
}
