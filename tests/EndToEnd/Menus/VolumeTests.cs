/*
 * Follows one change of the effects volume to both places it must arrive: the loudness of later
 * button clicks and the body of a server request. The requests are read from the tapped game's
 * record.
 */
using Ringfall.Client.Menus.Settings;
using Ringfall.EndToEnd.Backend;

namespace Ringfall.EndToEnd.Menus;

public sealed class VolumeTests
{
    [Fact]
    public void The_effects_volume_scales_the_click_and_reaches_the_server_in_one_upload() => Isolated.Run(() =>
    {
        using var tapped = new TappedGame();
        var game = tapped.Game;
        var clicks = new List<float>();
        AudioSource.Played += (clip, volume) => clicks.AddRange(clip.Name == MenuSounds.Button ? [volume] : []);
        game.SkipToPlayScreen();
        game.Open(MenuStates.Settings);

        game.Click("AutoShoot");
        game.Click(Scene.FindAll<SettingsViewController>()[0].effectsVolumeSlider.Widget);
        game.Click("back");
        game.WaitForState(MenuStates.Play);
        // A second visit that changes nothing gives a repeated upload its chance to show in the
        // count below.
        game.Open(MenuStates.Settings);
        game.Click("back");
        game.WaitForState(MenuStates.Play);
        game.WaitUntil(() => Uploads() > 0);

        // The first click sounded before the slider moved and the last one after it.
        Assert.Equal(clicks[0] / 2, clicks[^1], tolerance: 0.01f);
        Assert.Equal(1, Uploads());

        int Uploads() => tapped.Tap.Requests.Count(request => request.Body.Contains("\"SOUND_EFFECTS\":\"50\""));
    });
}
