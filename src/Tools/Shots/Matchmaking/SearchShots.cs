/*
 * Runs a real online search for a duo match and saves the map as spots are chosen, emotes are sent
 * and time runs out. Two guests in the room act through their own connections, one setting a
 * landing spot and the other sending an emote. The order follows the search's clock, so the early
 * pictures must be done before the reach shrinks. The landing spot picker comes last, on a canvas
 * of its own.
 */
using Ringfall.Content.Kit;
using Ringfall.Content.Screens.Matchmaking;

namespace Ringfall.Tools.Shots.Matchmaking;

/// <summary>An online search for a duo match, with a team-mate and an opponent in the room.</summary>
public sealed class SearchShots : ShotSet
{
    public override string Name => "search";

    public override void Take(Studio studio)
    {
        using var game = new GameDriver(studio.Host);
        game.SkipToPlayScreen();
        game.ChooseMode(GameMode.ROYALE_DUO);
        SkinManager.Instance.EmotesManager.EquipItem("EMOTE_WAVE", slotIndex: 0);
        game.Open(MenuStates.Matchmaking);
        game.WaitUntil(() => game.Room is not null);
        var teammate = RoomGuest.Join(game, "Juniper", "SKIN_LOTL");
        var opponent = RoomGuest.Join(game, "Marlo", "SKIN_RUSTY");
        game.Run(4);

        var map = Scene.Find<MatchmakingMap>()?.mapImage.Widget ?? throw new InvalidOperationException("The screen has no map.");
        // The click is given as a share of the map's rectangle, 0.42 across, so it holds at any
        // screen size.
        game.Click(map.ScreenRect.PointAt(new Vector2(0.42f, 0.5f)));
        // The team-mate's spot is a player property, while the emote below is an event to the
        // others in the room. The run after them gives both time to arrive.
        teammate.LocalPlayer.SetProperty(PlayerKeys.SpawnTarget, new Vector2(10, 20));
        var emote = new EmoteEventData(opponent.LocalPlayer.ActorNumber, "EMOTE_LAUGH", IsBot: false);
        opponent.RaiseEvent((byte)MatchmakerEventCode.Emote, emote, Receivers.Others, Delivery.Reliable);
        game.Run(0.7f);
        game.Click("Emotes");
        studio.SaveAfter(0.5f, "map");
        game.Click("Emote1");
        studio.SaveAfter(0.6f, "emote");
        ShowReach(game, studio, map);
        ShowLandingSpotPicker(game, studio);
    }

    /// <summary>
    /// Late in the search, a click beyond the glide's reach lands on the edge of the ring that shows it; at the very end the spot is
    /// locked.
    /// </summary>
    static void ShowReach(GameDriver game, Studio studio, Widget picture)
    {
        var map = Scene.Find<MatchmakingMap>() ?? throw new InvalidOperationException("The screen has no map.");
        // Below a radius of 300 the click near the corner falls beyond the reach, so the spot is
        // seen to be held at the ring's edge.
        game.WaitUntil(() => map.reachArea.Node.ActiveInScene && map.ReachRadius < 300, seconds: 15);
        game.Click(picture.ScreenRect.PointAt(new Vector2(0.9f, 0.15f)));
        studio.SaveAfter(0.5f, "reach");

        // A radius of 0 marks the end, when the spot can no longer move.
        game.WaitUntil(() => map.ReachRadius == 0, seconds: 15);
        studio.SaveAfter(0.3f, "locked");
    }

    static void ShowLandingSpotPicker(GameDriver game, Studio studio)
    {
        var island = MapManager.Instance.DefaultMap;
        // The high sort order puts the picker over the search screen, which is still open beneath
        // it.
        Scene.Add(Ui.ScreenCanvas(sortOrder: 100, UiKit.Backdrop(), LandingSpotMap.Build(island, out var picker)));
        picker.Init(island.Config);
        picker.SetBotSpawns(island.Config.SpawnPoints);
        // One frame passes before the click, so that the new canvas has been laid out when the
        // map's rectangle is read.
        game.Host.Step();
        game.Click(picker.mapImageRectTransform);
        studio.SaveAfter(1.2f, "landing-spots");
    }
}
