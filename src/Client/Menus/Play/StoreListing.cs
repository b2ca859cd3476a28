namespace Ringfall.Client.Menus.Play;

/// <summary>The game's page in the store, where it is rated and updated.</summary>
public static class StoreListing
{
    public const string Name = "Play Store";
    public const string Link = PagePopup.Scheme + "STORE";
}
