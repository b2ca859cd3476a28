/*
 * Shows one emote slot, either empty or with an icon. Init reads the stored emote, while
 * EquipEmote and SetSelected alter only the display, so calling Init again undoes a trial.
 */
using Ringfall.Client.Menus.Widgets;

namespace Ringfall.Client.Menus.Customize.Cosmetics;

/// <summary>One slot in the editor of emotes.</summary>
public sealed class EmoteEquipButton : Component
{
    public required Node emptyRoot;
    public required Node equippedRoot;
    public required Node selectedRoot;
    public required Image emoteIcon;

    /// <summary>What is stored for this slot, whatever it is showing.</summary>
    public string EmoteID { get; private set; } = "";

    public void Init(int slotIndex)
    {
        var emotes = SkinManager.Instance.EmotesManager;
        EmoteID = emotes.SelectedItemIDs[slotIndex];
        // When GetItem returns null, the slot shows as empty though EmoteID keeps the stored id.
        EquipEmote(emotes.GetItem(EmoteID));
        SetSelected(false);
    }

    public void EquipEmote(EmoteCosmeticData? emoteData)
    {
        (emptyRoot.Active, equippedRoot.Active) = (emoteData is null, emoteData is not null);
        if (emoteData is not null)
            PendingIcon.Load(emoteIcon, emoteData.Icon);
    }

    public void SetSelected(bool isSelected) => selectedRoot.Active = isSelected;
}
