/*
 * Poses the menu's 3D stage by calling its controller directly, and saves each view. All the
 * pictures come from one stage in one game, so whatever a pose adds, such as an emote or guests,
 * is taken away again before the next.
 */
using Ringfall.Client.Menus.Stage;
using Ringfall.Content.Models.Characters;

namespace Ringfall.Tools.Shots.Art;

/// <summary>The stage behind the menu in its poses, with the screens out of the way.</summary>
public sealed class StageShots : ShotSet
{
    public override string Name => "stage";

    public override void Take(Studio studio)
    {
        using var game = new GameDriver(studio.Host);
        // The stage and the player's inventory arrive while the game starts, so both are awaited
        // before the stage is touched.
        game.WaitUntil(
            () => PlayFabEconomyManager.Current is { InventoryFetched: true } && BackgroundRenderingController.Current is not null);
        var stage = BackgroundRenderingController.Instance;
        // Hides the canvases that exist by now; one created later would show.
        Scene.FindAll<CanvasRoot>().ForEach(canvas => canvas.Node.Active = false);

        stage.OnStateChanged(MenuStates.Play);
        stage.menuChar.SetSkin("SKIN_PUFFIN");
        studio.SaveAfter(1, "play");

        stage.OnStateChanged(StageViews.Emote);
        stage.menuChar.ShowEmote("EMOTE_LOVE", isAnimated: false);
        studio.SaveAfter(1, "emote");
        stage.menuChar.HideEmote();

        stage.ShowGliderView();
        studio.SaveAfter(1, "glider");

        stage.OnStateChanged(MenuStates.Party);
        // Uses the last party camera, so the list must not be empty.
        stage.MoveCameraToState(stage.partyCameraSettings[^1].ViewName);
        foreach (var (index, anchor) in stage.partyMembersRoot.Children.Index())
        {
            var guest = anchor.AddChild(stage.partyMemberPrefab());
            Action[] emotes =
                [guest.PlayEmoteGuitar, guest.PlayEmoteCrown, guest.PlayEmoteCry, guest.PlayEmoteCoffeeToast, guest.PlayEmoteBow];
            guest.SetSkin(Cast.Skins[index + 3].Id);
            // There are five emotes; a guest beyond the fifth gets null here and just stands.
            emotes.ElementAtOrDefault(index)?.Invoke();
        }

        studio.SaveAfter(1.3f, "party");
        foreach (var anchor in stage.partyMembersRoot.Children)
            anchor.DestroyChildren();

        stage.PlayCurrencyFall(Currencies.Coins);
        studio.SaveAfter(1.7f, "coins");

        stage.OnStateChanged(MenuStates.Matchmaking);
        studio.SaveAfter(0.8f, "leap");

        stage.ShowMatchmakingSearchBackground();
        // The first three skins are left out, as they are for the party's guests.
        foreach (var skin in Cast.Skins.Skip(3))
            stage.ShowRoomCharacterQueued(skin.Id, skin.Id, skin.Id, 0, "GLIDER_PINWHEEL");
        studio.SaveAfter(5, "search");
    }
}
