/*
 * Drives the menu background stage through state changes and checks who stands on it and where its
 * parts come to rest. Each test plays its script on a new profile, and game.Run gives the stage
 * time to move before a transform is read. NewPlayer.Plays then fails the test if any fault or
 * missing content was logged.
 */
using Ringfall.Client.Menus.Stage;

namespace Ringfall.EndToEnd.Menus;

public class StageTests
{
    static BackgroundRenderingController Stage => BackgroundRenderingController.Instance;

    [Fact]
    public void The_camera_frames_the_party_whatever_skin_colours_its_members_claim() => Isolated.Run(() => NewPlayer.Plays(game =>
    {
        game.SkipToPlayScreen();
        Stage.OnStateChanged(MenuStates.Party);
        // The values go in unchecked as mate0, mate1 and mate2; neither 9999 nor a string may keep
        // its mate off the stage.
        object?[] skinColors = [2, 9999, "red"];
        foreach (var (index, color) in skinColors.Index())
            Stage.ShowPartyMember(Member($"mate{index}", color));
        // Showing mate0 again must not add a fourth entry or change the order.
        Stage.ShowPartyMember(Member("mate0", 0));
        game.Run(1);
        Assert.Equal(
            ["mate0", "mate1", "mate2"],
            Stage.CharacterVisuals.OfType<BackgroundRenderingController.PartyMemberCharacter>().Select(mate => mate.UserId));
        AssertCameraAt("PARTY_OF_5");

        // Three mates used the PARTY_OF_5 view; leaving two must move the camera to PARTY_OF_3.
        Stage.HidePartyMember("mate1");
        game.Run(1);
        AssertCameraAt("PARTY_OF_3");

        Stage.OnStateChanged(MenuStates.Play);
        Assert.All(Stage.CharacterVisuals, Assert.Null);
    }));

    [Fact]
    public void An_interrupted_leap_puts_the_character_back_on_the_raft() => Isolated.Run(() => NewPlayer.Plays(game =>
    {
        game.SkipToPlayScreen();
        Stage.OnStateChanged(MenuStates.Matchmaking);
        game.Run(0.7f);
        Assert.Equal((Stage.fallPosition.LocalPosition, Vector3.One), (Stage.charRoot.LocalPosition, Stage.parachute.LocalScale));

        // The first leap had reached the fall position by 0.7 seconds, so stopping this one after
        // 0.2 catches it midway.
        Stage.OnStateChanged(MenuStates.Matchmaking);
        game.Run(0.2f);
        Stage.OnStateChanged(MenuStates.Play);
        game.Run(1);
        Assert.Equal((Stage.charPosition.LocalPosition, false), (Stage.charRoot.LocalPosition, Stage.parachute.Active));
        AssertCameraAt(MenuStates.Play);
    }));

    static RoomPlayer Member(string id, object? skinColor)
    {
        var player = new RoomClient().LocalPlayer;
        typeof(RoomPlayer).GetProperty(nameof(RoomPlayer.UserId))?.SetValue(player, id);
        player.Properties[PlayerKeys.PLAYER_PROPERTIES_SKIN_COLOR_KEY] = skinColor;
        return player;
    }

    static void AssertCameraAt(string view)
    {
        var marker = Stage.viewSettings.First(pose => pose.viewID == view).cameraTransform;
        Assert.InRange(Vector3.Distance(marker.LocalPosition, Stage.camera.Node.LocalPosition), 0, 0.01f);
    }
}
