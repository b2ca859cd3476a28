/*
 * Drives the menu state manager and the popup manager in a small simulated game. StartMenu
 * registers a template for each screen and for the popup, then adds both managers to the scene, so
 * it has to run before a test reaches them through Instance. A test then opens or closes
 * something, lets the host run long enough for loading and slides to end, or deliberately too
 * briefly, and inspects what the scene holds.
 */
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Client.Tests.Menus;

public class NavigationTests
{
    const string Popup = "Popup";

    /// <summary>
    /// LOGIN_VIEW heads the hierarchies without being a step, since the menu opens it unasked.
    /// Opening a screen already in the hierarchy drops what lies above it: PLAY_VIEW A B A ends at
    /// A, without B. CHILD names PLAY_VIEW as its parent, so going back from it skips A, while
    /// LOCKED sets blockBack and stays.
    /// </summary>
    [Theory]
    [InlineData("PLAY_VIEW A B A", "A", "LOGIN_VIEW PLAY_VIEW A")]
    [InlineData("PLAY_VIEW A B BACK", "A", "LOGIN_VIEW PLAY_VIEW A")]
    [InlineData("PLAY_VIEW A CHILD BACK", "PLAY_VIEW", "LOGIN_VIEW PLAY_VIEW")]
    [InlineData("PLAY_VIEW BACK", "PLAY_VIEW", "LOGIN_VIEW")]
    [InlineData("PLAY_VIEW LOCKED BACK", "LOCKED", "LOGIN_VIEW PLAY_VIEW LOCKED")]
    [InlineData("PLAY_VIEW UNKNOWN", "PLAY_VIEW", "LOGIN_VIEW PLAY_VIEW")]
    public void Screens_open_and_lead_back(string steps, string shown, string hierarchy) => Isolated.Run(() =>
    {
        using var game = StartMenu();
        foreach (var step in steps.Split(' '))
        {
            MenuStateManager.Instance.OpenState(step);
            // Half a second lets the slide end; a step that came during one would be ignored.
            game.Host.Run(0.5f);
        }

        // Assert.Single also proves that the screen left behind is gone from the scene.
        Assert.Equal(shown, Assert.Single(Scene.FindAll<MenuState>()).state);
        Assert.Equal(hierarchy, string.Join(' ', MenuStateManager.stateHierarchy));
    });

    [Fact]
    public void Only_force_interrupts_a_slide_and_it_leaves_no_screen_hanging() => Isolated.Run(() =>
    {
        using var game = StartMenu();
        MenuStateManager.Instance.OpenState("A");
        // A tenth of a second leaves A still sliding, so the unforced call for B below is turned
        // down.
        game.Host.Run(0.1f);

        MenuStateManager.Instance.OpenState("B");
        Assert.Equal("A", MenuStateManager.Instance.GetCurrentState());
        MenuStateManager.Instance.OpenState("B", force: true);
        game.Host.Run(0.5f);

        // Single throws if A's screen is still there, and the flag shows that B takes input
        // although it cut a slide short.
        Assert.Equal(("B", true), Scene.FindAll<MenuState>().Select(screen => (screen.state, screen.Interactable)).Single());
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_screen_built_ahead_wakes_only_when_it_opens(bool slides) => Isolated.Run(() =>
    {
        using var game = StartMenu();
        MenuStateManager.Instance.OpenState(MenuStates.Play);
        game.Host.Run(0.5f);

        var ahead = MenuStateManager.Instance.Preload("A");
        Assert.NotNull(ahead);
        // A second request returns null because a screen for A is already waiting.
        Assert.Null(MenuStateManager.Instance.Preload("A"));
        game.Host.Run(0.5f);
        Assert.False(ahead.Node.ActiveInScene);
        Assert.Equal(0, ahead.Require<WakeCount>().Wakes);
        Assert.Equal(MenuStates.Play, Assert.Single(Scene.FindAll<MenuState>()).state);

        MenuStateManager.Instance.OpenState("A", playAnimation: slides);
        game.Host.Run(0.5f);
        Assert.Same(ahead, Assert.Single(Scene.FindAll<MenuState>()));
        // One wake, input enabled and a resting position of zero must hold with and without the
        // slide.
        Assert.Equal((1, true, Vector2.Zero), (ahead.Require<WakeCount>().Wakes, ahead.Interactable, ahead.Widget.AnchoredPosition));
    });

    [Fact]
    public void A_popup_that_is_closed_while_it_loads_never_shows() => Isolated.Run(() =>
    {
        using var game = StartMenu();
        PopupManager.Instance.OpenPopup(Popup, _ => Assert.Fail("It was shown."));
        // The host has not run since the popup was requested, so the close arrives before loading
        // can finish. The load still completes, which is why the popup counts as loaded but not
        // active.
        PopupManager.Instance.CloseAllPopups();
        game.Host.Run(0.5f);

        Assert.True(PopupManager.Instance.IsPopupLoaded(Popup));
        Assert.False(PopupManager.Instance.AnyPopupActive());
        Assert.Empty(Log.Faults);
    });

    [Fact]
    public void A_popup_that_is_reopened_while_it_closes_stays() => Isolated.Run(() =>
    {
        using var game = StartMenu();
        var popups = PopupManager.Instance;
        popups.OpenPopup(Popup);
        game.Host.Run(1);
        popups.ClosePopup(Popup);
        game.Host.Run(0.1f);
        popups.OpenPopup(Popup);
        // A full second gives the interrupted close time to hide the popup after all, if it were
        // still pending.
        game.Host.Run(1);
        Assert.True(popups.AnyPopupActive() && popups.shadow.Node.Active);

        popups.ClosePopup(Popup);
        game.Host.Run(0.5f);
        Assert.False(popups.AnyPopupActive() || popups.shadow.Node.Active);
    });

    [Fact]
    public void A_closing_popup_takes_no_second_click() => Isolated.Run(() =>
    {
        using var game = StartMenu();
        var clicks = 0;
        // The handler is attached through the first opening only. The later openings pass no
        // callback, yet the count goes on rising, so the same popup and button are reused.
        PopupManager.Instance.OpenPopup(Popup, popup => popup.Require<Button>().Clicked += () =>
        {
            clicks++;
            PopupManager.Instance.ClosePopup(Popup);
        });
        game.Host.Run(1);
        var button = Scene.FindAll<Button>()[0];

        for (var opening = 1; opening <= 2; opening++)
        {
            button.Click();
            button.Click();
            Assert.Equal(opening, clicks);
            PopupManager.Instance.OpenPopup(Popup);
        }
    });

    static EmptyGame StartMenu()
    {
        var game = new EmptyGame();
        foreach (var id in (string[])[MenuStates.Login, MenuStates.Play, "A", "B", "CHILD", "LOCKED"])
        {
            Templates.Register(MenuStates.AddressOf(id), () =>
                Layer(
                    new MenuState { state = id, parentState = id == "CHILD" ? MenuStates.Play : "", blockBack = id == "LOCKED" },
                    new WakeCount()));
        }

        Templates.Register(Popup, () => Layer(new PopupController(), new Button()));
        // Arguments are evaluated from left to right, so the layers must precede the managers,
        // whose initialisers read the variables that the layers assign.
        Scene.Add(ScreenCanvas(
            0,
            Layer().As(out var screens),
            Layer(new FadeGroup().As(out var shadow)).Inactive(),
            Layer().As(out var popups),
            new PopupManager { shadow = shadow, popupRoot = popups },
            new MenuStateManager { menuStateRoot = screens }));
        return game;
    }

    sealed class WakeCount : Component
    {
        public int Wakes { get; private set; }

        protected override void OnWake() => Wakes++;
    }
}
