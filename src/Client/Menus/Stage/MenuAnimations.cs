namespace Ringfall.Client.Menus.Stage;

/// <summary>The animation states of a character outside a match.</summary>
public static class MenuAnimations
{
    public const string Idle = "IdleMenu";
    public const string Movement = "Movement";
    public const string Parachute = "parachute";
    public const string Cry = "EmoteCry";
    public const string Guitar = "EmoteGuitar";
    public const string Crown = "EmoteCrown";
    public const string CoffeeToast = "EmoteCoffeeToast";
    public const string Bow = "EmoteBow";

    /// <summary>A flag, not a state.</summary>
    public const string Jump = "Jump";
}
