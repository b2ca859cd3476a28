/*
 * Holds the emote of one wheel slot, where Init stores the index and data and picks the empty or
 * equipped look, and UseEmote logs the attempt and sends a command if the slot is filled.
 */
namespace Ringfall.Client.Hud.Emotes;

/// <summary>One slot of the emote wheel.</summary>
public sealed class EmoteButton : Component
{
    public required Node emptyRoot;
    public required Node equippedRoot;
    public required Image emoteIcon;
    public required Sprite defaultEmoteIcon;

    public EmoteCosmeticData? Data { get; private set; }

    public int SlotIndex { get; private set; }

    public bool IsEmpty => Data is null;

    /// <summary>
    /// A null or empty id skips the lookup and makes the slot empty.
    /// </summary>
    public void Init(int slotIndex, string? emoteId) =>
        Init(slotIndex, string.IsNullOrEmpty(emoteId) ? null : SkinManager.Instance.EmotesManager.GetItem(emoteId));

    public void Init(int slotIndex, EmoteCosmeticData? data)
    {
        (SlotIndex, Data) = (slotIndex, data);
        emptyRoot.Active = IsEmpty;
        equippedRoot.Active = !IsEmpty;
        // Set first, so that a picture from an earlier Init does not linger.
        emoteIcon.Sprite = defaultEmoteIcon;
        emoteIcon.ShowCosmeticIcon(data?.Icon);
    }

    public void UseEmote()
    {
        Log.Info(Data is null ? "Tried to use empty Emote slot" : $"Used emote: [{SlotIndex}] {Data.Name}");
        if (!IsEmpty)
            SendEmoteCommand();
    }

    /// <summary>
    /// Sends the slot's index, not the emote, and leaves the check for an empty slot to the caller.
    /// </summary>
    public void SendEmoteCommand() => HudContext.Send(new CommandEmote { playerEntity = HudContext.LocalEntity, slotIndex = SlotIndex });
}
