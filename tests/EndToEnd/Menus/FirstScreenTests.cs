using Ringfall.Client.Menus.MatchRewards;
using Ringfall.Engine.Canvas.Drawing;
using Ringfall.Engine.Canvas.Graphics;
using Ringfall.Client.Menus.Stage;
using Ringfall.Client.Menus.Tutorial;

namespace Ringfall.EndToEnd.Menus;

/// <summary>The screen that follows the loading screen, or the menu's first after a match, is whole from its first frame on.</summary>
public class FirstScreenTests
{
    /// <summary>Nearer than this, the camera looks into the character's face, or from inside his head.</summary>
    const float LeastDistanceFromCharacter = 3;

    static readonly Vector3 Chest = new(0, 1.2f, 0);

    static BackgroundRenderingController Stage => BackgroundRenderingController.Instance;

    [Fact]
    public void A_new_player_sees_the_guide_whole_in_his_place_and_speaking_from_the_first_frame() =>
        Isolated.Run(() => NewPlayer.Plays(game =>
        {
            WatchEveryFrame(game, MenuStates.Tutorial, () => !LoginCovers(), () =>
            {
                var bubble = Assert.Single(Scene.FindAll<TutorialSpeechBubble>());
                Assert.Equal("Captain Puffin", bubble.characterNameText.Text);
                Assert.Equal("Ahoy, sailor! Welcome to the Ringfall Regatta.", bubble.mainText.Text);
                Assert.NotNull(bubble.characterIcon.Sprite);
                AssertWearing("SKIN_PUFFIN");
            });
        }));

    [Fact]
    public void A_returning_player_sees_his_own_character_on_the_raft_from_the_first_frame()
    {
        using var profile = new TempFolder();
        var folder = profile.Path;
        Isolated.Run(() =>
        {
            using var game = new GameDriver(folder);
            game.SkipToPlayScreen();
            SaveManager.Instance.Save();
        });

        Isolated.Run(() =>
        {
            using var game = new GameDriver(folder);
            WatchEveryFrame(game, MenuStates.Play, () => !LoginCovers(), () =>
                AssertWearing(SkinManager.Instance.CharacterSkinManager.SelectedSkinID));
            Assert.Empty(Log.Faults);
        });
    }

    [Fact]
    public void The_results_of_a_match_are_shown_over_a_stage_that_is_already_in_place() => Isolated.Run(() => NewPlayer.Plays(game =>
    {
        game.SkipToPlayScreen();
        game.ReportMatch(placement: 3);

        // As in the game, a picture that no one has painted yet is painted on another thread, and shows nothing until then.
        Image.PaintsInBackground = true;
        game.ReturnToMenu(MenuStates.MatchRewards);
        var rewards = Scene.FindAll<MatchRewardViewController>()[0];
        WatchEveryFrame(game, MenuStates.MatchRewards, () => !rewards.loadingScreen.Active, () =>
        {
            AssertWearing(SkinManager.Instance.CharacterSkinManager.SelectedSkinID);
            Assert.All(
                rewards.Node.GetAllInChildren<Image>().Where(image => image is { IsRunning: true, Sprite: not null } && IsDrawn(image)),
                image => Assert.True(CanvasBatcher.PaintAhead(image).IsCompleted, $"{image.Node.Name} is still being painted"));
        });
    }));

    /// <summary>
    /// Steps frame by frame until the screen is open and the camera has come to rest in its view, and checks every frame on which the
    /// stage can be seen: the camera keeps its distance from the character, and the screen's own check holds.
    /// </summary>
    static void WatchEveryFrame(GameDriver game, string state, Func<bool> stageIsSeen, Action assertWhole)
    {
        game.WaitUntil(() =>
        {
            if (!stageIsSeen())
                return false;

            Assert.Equal(state, game.State);
            Assert.InRange(Vector3.Distance(Stage.camera.Node.Position, Stage.charRoot.Position + Chest), LeastDistanceFromCharacter, 100);
            assertWhole();
            return MenuStateManager.Current is { opening: false } && CameraRestsIn(state);
        }, seconds: 60);
    }

    /// <summary>Things that grow in from nothing are not drawn until they have some size.</summary>
    static bool IsDrawn(Image image) => image.Widget.ScreenRect is { Width: > 1, Height: > 1 };

    static bool LoginCovers() => MenuStateManager.Current?.GetCurrentState() is null or MenuStates.Login;

    static bool CameraRestsIn(string view)
    {
        var marker = Stage.viewSettings.First(pose => pose.viewID == view).cameraTransform;
        return Vector3.Distance(marker.LocalPosition, Stage.camera.Node.LocalPosition) < 0.01f;
    }

    static void AssertWearing(string skin)
    {
        Assert.True(Stage.charRoot.Active);
        Assert.Equal((skin, false), (Stage.menuChar.skinHelper.WornSkin, Stage.menuChar.IsDressing));
    }
}
