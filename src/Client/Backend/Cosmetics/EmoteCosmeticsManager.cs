namespace Ringfall.Client.Backend.Cosmetics;

/// <summary>The emotes, and the six slots of the emote wheel.</summary>
public sealed class EmoteCosmeticsManager : BaseUsableCosmeticsManager<EmoteCosmeticData, SharedEmoteDefinition>
{
    public override int MaxSelectedItems => 6;

    protected override string SelectedSkinKey => "SELECTED_EMOTES";

    protected override List<SharedEmoteDefinition> GetSharedSkins() => SharedTitleData.GetSharedEmotes();

    /// <summary>
    /// A player who has never chosen finds the emotes they own in the wheel, as a new player does the one they are given. Slots
    /// that a player has emptied are stored, and so stay empty.
    /// </summary>
    protected override void OnRefreshed()
    {
        if (SaveManager.Instance.GetString(SelectedSkinKey, "") != "")
            return;

        var owned = GetPlayerItems().Where(emote => emote.Owned).Take(MaxSelectedItems).Select(emote => emote.skinID).ToList();
        if (owned.Count > 0)
        {
            SaveManager.Instance.SetStringArray(SelectedSkinKey, owned.Concat(Enumerable.Repeat("", MaxSelectedItems - owned.Count)));
            SaveManager.Instance.Save();
        }
    }
}
