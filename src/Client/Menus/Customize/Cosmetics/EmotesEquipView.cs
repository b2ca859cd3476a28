/*
 * Moves one emote between slots as a preview, and stores the move on Save. Open notes the slot
 * that holds the emote already and shows every slot as stored; each EquipEmote call redraws the
 * preview, and Close without Save leaves the stored slots untouched.
 */
namespace Ringfall.Client.Menus.Customize.Cosmetics;

/// <summary>Lets the player try an emote in each of the slots. Nothing is stored until it is saved.</summary>
public sealed class EmotesEquipView : Component
{
    const int None = -1;

    public required Node saveButton;
    public required IReadOnlyList<EmoteEquipButton> emoteEquipButtons;

    string _selectedEmoteId = "";
    int _selectedIndex = None;
    int _initialSelectedIndex = None;

    static IUsableCosmeticsManager<EmoteCosmeticData> Emotes => SkinManager.Instance.EmotesManager;

    public void Open(string emoteId)
    {
        (_selectedEmoteId, _selectedIndex, _initialSelectedIndex) = (emoteId, None, Emotes.SelectedItemIDs.LastIndexOf(emoteId));
        foreach (var (index, slot) in emoteEquipButtons.Index())
        {
            slot.Init(index);
            slot.SetSelected(slot.EmoteID == emoteId);
        }

        saveButton.Active = false;
        Node.Active = true;
    }

    public void Close() => Node.Active = false;

    public void EquipEmote(int slotIndex)
    {
        // The earlier trial is undone first, then the emote's old slot is emptied, then the new
        // one filled: with the emote in slot 1, trying 3 and then 2 restores 3, empties 1 and
        // fills 2.
        if (_selectedIndex != None)
            emoteEquipButtons[_selectedIndex].Init(_selectedIndex);

        if (_initialSelectedIndex != None)
            Show(_initialSelectedIndex, null);

        Show(slotIndex, Emotes.GetItem(_selectedEmoteId));
        _selectedIndex = slotIndex;
        saveButton.Active = true;
    }

    public void Save()
    {
        if (_selectedIndex != None)
        {
            // Clearing comes first, so that choosing the emote's old slot again still leaves it
            // there.
            if (_initialSelectedIndex != None)
                Emotes.EquipItem("", _initialSelectedIndex);

            Emotes.EquipItem(_selectedEmoteId, _selectedIndex);
        }

        Close();
    }

    void Show(int slotIndex, EmoteCosmeticData? placed)
    {
        emoteEquipButtons[slotIndex].EquipEmote(placed);
        emoteEquipButtons[slotIndex].SetSelected(placed is not null);
    }
}
