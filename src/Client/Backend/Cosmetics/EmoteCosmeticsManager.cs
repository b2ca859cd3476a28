namespace Ringfall.Client.Backend.Cosmetics;

/// <summary>The emotes, and the six slots of the emote wheel.</summary>
public sealed class EmoteCosmeticsManager : BaseUsableCosmeticsManager<EmoteCosmeticData, SharedEmoteDefinition>
{
    public override int MaxSelectedItems => 6;

    protected override string SelectedSkinKey => "SELECTED_EMOTES";

    protected override List<SharedEmoteDefinition> GetSharedSkins() => SharedTitleData.GetSharedEmotes();
}
