namespace Ringfall.Client.Match.Controls.Layout;

/// <summary>The settings under which each control's layout is stored.</summary>
public static class ControlLayoutKeys
{
    public const string MovePad = "CUSTOM_CONTROLS_MOVEPAD";
    public const string Shoot = "CUSTOM_CONTROLS_SHOOT";
    public const string Jump = "CUSTOM_CONTROLS_JUMP";
    public const string Grenade = "CUSTOM_CONTROLS_GRENADE";
    public const string Emotes = "CUSTOM_CONTROLS_EMOTES";
    public const string Weapon = "CUSTOM_CONTROLS_WEAPON";

    public static IReadOnlyList<string> All { get; } = [MovePad, Shoot, Jump, Grenade, Emotes, Weapon];

    /// <summary>Whether the saved layout was made for the left hand. Without it, the layout is taken to be for the hand in use.</summary>
    public const string MadeLeftHanded = "CUSTOM_CONTROLS_LEFT_HANDED";
}
