namespace Ringfall.Client.Backend.Player;

/// <summary>The cosmetics that a player shows to others. It travels as JSON in the profile's avatar URL.</summary>
/// <remarks>Profiles written before skin colours travelled have no <c>SkinColor</c>, and show the first colour.</remarks>
public sealed record ProfileMetadata(string? Skin, string? Glider, List<string>? Emotes, List<string>? Perks, int SkinColor = 0)
{
    public static ProfileMetadata Selected()
    {
        var cosmetics = SkinManager.Instance;
        return new ProfileMetadata(
            cosmetics.CharacterSkinManager.SelectedSkinID,
            cosmetics.GliderSkinManager.SelectedSkinID,
            cosmetics.EmotesManager.SelectedItemIDs,
            cosmetics.PerkManager.SelectedItemIDs,
            cosmetics.GetSelectedSkinColorID());
    }
}
