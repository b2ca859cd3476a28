/*
 * Keeps up to nine characters on the menu's stage, for the party or for a room. TakeSlot puts a
 * new character on the anchor that matches the first free slot and records it there; HideCharacter
 * and ClearMenuCharacters destroy the node and free the slot. Party members appear at once and the
 * camera is then reframed, whereas room characters start off their anchor and glide to it, with
 * ShowRoomCharacterQueued spacing out their starts. A user id holds one slot at most: showing it
 * twice logs an error and adds no second character.
 */
namespace Ringfall.Client.Menus.Stage;

public sealed partial class BackgroundRenderingController
{
    public const int SlotCount = 9;

    const float CharacterDisplayDelay = 0.3f;
    const float DropDelay = 0.5f;
    const float DropSeconds = 1.2f;

    public required Func<BackgroundMenuCharacter> partyMemberPrefab;
    public required Node partyMembersRoot;
    public required Node matchmakingCharactersRoot;
    public required IReadOnlyList<PartyCameraSettings> partyCameraSettings;
    public required IReadOnlyList<int> roomCharacterHeightOffsets;

    // The party's line-up and the room's share these slots; only their anchors differ.
    readonly PartyMemberCharacter?[] _partyMemberCharacters = new PartyMemberCharacter?[SlotCount];

    /// <summary>
    /// Starting at -1 spares the first character a wait: at time 0, 0.3 - (0 + 1) is below zero and
    /// is raised to 0.
    /// </summary>
    float _lastCharacterDisplayTime = -1;
    /// <summary>
    /// Counts the characters that were given a wait and haven't yet begun to drop.
    /// </summary>
    int _characterDisplayQueueLength;

    /// <summary>The view that frames a party of up to so many, not counting the player.</summary>
    public sealed record PartyCameraSettings(string ViewName, int MaxMemberCount);

    public sealed record PartyMemberCharacter(string UserId, string? DisplayName, Node Object);

    public IReadOnlyList<PartyMemberCharacter?> CharacterVisuals => _partyMemberCharacters;

    public void ShowPartyMember(RoomPlayer partyMember)
    {
        if (IsShownAlready(partyMember.UserId))
            return;

        // With all slots taken the member is left out, though the camera is still framed below.
        if (TakeSlot(partyMembersRoot, partyMember.UserId, displayName: null) is var (character, _))
        {
            character.SetSkin(partyMember.SkinId ?? "");
            character.SetSkinColor(partyMember.Properties.GetValue(PlayerKeys.PLAYER_PROPERTIES_SKIN_COLOR_KEY, 0));
            character.HideGlider();
        }

        FrameParty();
    }

    public void HidePartyMember(string userId)
    {
        HideCharacter(userId);
        FrameParty();
    }

    /// <summary>Lets a player glide into the room's line-up, a moment after whoever came before.</summary>
    public void ShowRoomCharacterQueued(string userId, string nickname, string skinId, int skinColorId, string gliderId)
    {
        // Four arrivals at the same moment, after a quiet spell, get waits of 0, 0.3, 0.6 and 0.9
        // seconds. The second is measured from the time of the first; from the third on the queue
        // length counts, as in (1 + 1) * 0.3 = 0.6. DropDelay comes on top for all of them.
        var wait = _characterDisplayQueueLength > 0
            ? (_characterDisplayQueueLength + 1) * CharacterDisplayDelay
            : MathF.Max(0, CharacterDisplayDelay - (Clock.Time - _lastCharacterDisplayTime));
        ShowRoomCharacter(userId, nickname, skinId, skinColorId, gliderId, wait + DropDelay);
        if (wait == 0)
        {
            _lastCharacterDisplayTime = Clock.Time;
            return;
        }

        _characterDisplayQueueLength++;
        // Runs as the drop begins, so that once the queue is empty the next arrival is spaced from
        // this start.
        actionHandler.Delay(wait + DropDelay).Call(() =>
        {
            _lastCharacterDisplayTime = Clock.Time;
            _characterDisplayQueueLength--;
        });
    }

    public void HideCharacter(string userId)
    {
        var slot = SlotOf(userId);
        if (slot < 0)
            return;

        _partyMemberCharacters[slot]?.Object.Destroy();
        _partyMemberCharacters[slot] = null;
    }

    public void ClearMenuCharacters()
    {
        foreach (var character in _partyMemberCharacters)
            character?.Object.Destroy();
        Array.Clear(_partyMemberCharacters);
    }

    void ShowRoomCharacter(string userId, string nickname, string skinId, int skinColorId, string gliderId, float delay)
    {
        Log.Info($"Show charcater for player [{userId}]:\nSKIN: {skinId}\nGLIDER: {gliderId}");
        // The order matters: a player already on show must not reach TakeSlot, which would fill a
        // second slot.
        if (IsShownAlready(userId) || TakeSlot(matchmakingCharactersRoot, userId, nickname) is not var (character, slot))
            return;

        character.SetSkin(skinId);
        character.SetGlider(gliderId);
        character.SetSkinColor(skinColorId);
        character.ShowGlider();

        var rest = character.Node.LocalPosition;
        // Moved at once and held there until the delay is over, so the glide ends at the place
        // where the anchor put the character.
        character.Node.LocalPosition += Vector3.Up * roomCharacterHeightOffsets[slot];
        actionHandler.Delay(delay).MoveTo(character, rest, DropSeconds, LOCAL_POSITION, SPRING_OUT);
    }

    (BackgroundMenuCharacter Character, int Slot)? TakeSlot(Node anchors, string userId, string? displayName)
    {
        // A gap left by someone who went is filled before the later slots. The same index picks
        // the anchor and the height offset, so both need an entry for each of the SlotCount slots.
        var slot = Array.IndexOf(_partyMemberCharacters, null);
        if (slot < 0)
            return null;

        var character = anchors.Children[slot].AddChild(partyMemberPrefab());
        _partyMemberCharacters[slot] = new PartyMemberCharacter(userId, displayName, character.Node);
        return (character, slot);
    }

    /// <summary>
    /// Gives -1 for an id that isn't on show; empty slots are passed over.
    /// </summary>
    int SlotOf(string userId) => Array.FindIndex(_partyMemberCharacters, character => character?.UserId == userId);

    bool IsShownAlready(string userId)
    {
        var isShown = SlotOf(userId) >= 0;
        if (isShown)
            Log.Error("Trying to draw already existing character: " + userId);
        return isShown;
    }

    void FrameParty()
    {
        var count = _partyMemberCharacters.Count(character => character is not null);
        // Takes the first entry that is large enough, so the list must run from small to large:
        // with limits of 1, 3 and 8, a count of 2 gets the view for 3. If none is large enough,
        // the camera stays where it is.
        if (partyCameraSettings.FirstOrDefault(settings => settings.MaxMemberCount >= count) is { } framing)
            MoveCameraToState(framing.ViewName);
    }
}
