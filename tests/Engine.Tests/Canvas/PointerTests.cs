/*
 * Sends clicks, touches, keys, text and wheel turns through the input queue and checks which
 * control of a canvas receives them. The tests build a small tree with the Ui helpers, show it,
 * queue input and step frames, then compare click counters or control state. Input takes effect in
 * a frame, so a test that queues events itself must call Step before it asserts. Each body runs
 * inside Isolated.Run.
 */
using static Ringfall.Engine.Canvas.Ui;
using static Ringfall.Engine.Tests.Canvas.Bench;

namespace Ringfall.Engine.Tests.Canvas;

public class PointerTests
{
    [Theory]
    [InlineData("nothing", 2)]
    [InlineData("covered", 0)]
    [InlineData("covered by a label", 2)]
    [InlineData("covered by a group that lets through", 2)]
    [InlineData("group not interactable", 0)]
    [InlineData("masked away", 0)]
    [InlineData("scaled to nothing", 0)]
    public void A_click_and_a_shortcut_need_a_clear_way_to_the_button(string obstacle, int expectedClicks) => Isolated.Run(() =>
    {
        // Both the click and the Escape key add to this one counter, so a reachable button ends at
        // 2 and a blocked one at 0; a 1 would mean that pointer and shortcut disagree.
        var clicks = 0;
        var canvas = Show(Box(Box().Sized(100).Does(() => clicks++).OnKey(Key.Escape).As(out var button)).As(out var holder));
        // The covers go on the canvas after the holder, so they lie over the button, while the
        // other cases change the holder, the button's parent. "nothing" falls to the default arm.
        _ = obstacle switch
        {
            "covered" => canvas.With(HitArea()),
            "covered by a label" => canvas.With(Text("In the way", 100)),
            "covered by a group that lets through" => canvas.With(Layer(new FadeGroup { BlocksPointer = false }, HitArea())),
            "group not interactable" => holder.With(new FadeGroup { Interactable = false }),
            "masked away" => holder.With(new Mask()),
            "scaled to nothing" => holder.Scaled(0),
            _ => canvas,
        };
        Step();

        Click(button);
        Press(Key.Escape);
        Assert.Equal(expectedClicks, clicks);
    });

    [Fact]
    public void A_key_that_the_game_has_no_name_for_clicks_nothing() => Isolated.Run(() =>
    {
        var clicks = 0;
        // The button is given no key, and a press reported as Key.None must not be taken as a
        // match for that.
        Show(Box().Sized(100).Does(() => clicks++));

        Press(Key.None);
        Assert.Equal(0, clicks);
    });

    [Fact]
    public void A_backdrop_takes_its_key_although_its_middle_is_covered() => Isolated.Run(() =>
    {
        var clicks = 0;
        // The backdrop carries the key and the sized button lies over its middle. A small button
        // covered like this would lose its shortcut, as the theory above shows, but a backdrop
        // normally has a dialog on top and must still answer.
        Show(Layer(Layer().Does(() => clicks++).OnKey(Key.Escape), On(new Button()).Sized(100)));

        Press(Key.Escape);
        Assert.Equal(1, clicks);
    });

    [Fact]
    public void Letting_go_elsewhere_or_losing_the_focus_releases_without_a_click() => Isolated.Run(() =>
    {
        var clicks = 0;
        Show(On(new Button()).Sized(100).Does(() => clicks++).As(out var button));
        // The press starts on the button and is let go in the corner, away from it, so it must not
        // count.
        Drag(Middle, Vector2.Zero);

        InputQueue.TouchDown(1, Middle);
        Step();
        Assert.True(button.IsPressed);
        // No touch-up is queued, so the loss of focus alone has to end the press.
        Application.SetFocus(false);
        Step();

        Assert.False(button.IsPressed);
        Assert.Equal(0, clicks);
    });

    [Fact]
    public void Each_finger_keeps_the_control_that_it_pressed() => Isolated.Run(() =>
    {
        Show(Column(On(new Slider()).Sized(400, 100).As(out var upper), On(new Slider()).Sized(400, 100).As(out var lower)));
        // The first finger presses the upper slider and slides down over the lower one, and the
        // second leaves both. The upper still follows its finger: 100 right of the middle of a 400
        // wide slider is (200 + 100) / 400 = 0.75. The lower is held at its minimum, 0. One Step
        // handles all four events in order.
        InputQueue.TouchDown(1, Middle + new Vector2(0, 50));
        InputQueue.TouchDown(2, Middle - new Vector2(0, 50));
        InputQueue.TouchMove(1, Middle + new Vector2(100, -50));
        InputQueue.TouchMove(2, Vector2.Zero);
        Step();

        Assert.Equal((0.75f, 0f), (upper.Value, lower.Value));
    });

    [Fact]
    public void A_list_flung_by_one_of_its_buttons_glides_to_its_end_and_clicks_nothing() => Isolated.Run(() =>
    {
        var clicks = 0;
        // Eight boxes of 100 make 800 of content in a view of 400, so the offset can run from 0 to
        // 400.
        Show(ScrollDown(Column(Enumerable.Range(0, 8).Select(_ => Box().Sized(100).Does(() => clicks++)))).Sized(400).As(out var list));
        // Five points 40 apart drag the list by 160. The range below leaves room for some glide on
        // top of that.
        Drag([.. Enumerable.Range(0, 5).Select(i => Middle + new Vector2(0, 40 * i))]);
        Assert.InRange(list.Offset, 160, 220);

        Step(120);
        // The fling stops exactly at the end of the content, and the button under the finger gave
        // up its click to the drag.
        Assert.Equal((400, 0), (list.Offset, clicks));

        InputQueue.Wheel(new Vector2(0, 10));
        Step(60);
        Assert.Equal(0, list.Offset);
    });

    [Fact]
    public void A_text_field_edits_pastes_within_its_limit_and_keeps_keys_from_the_game() => Isolated.Run(() =>
    {
        Show(Text("", 30).Wide(300).As(out var label).With(new TextField { Label = label, MaxLength = 8 }.As(out var field)));
        string? submitted = null;
        field.Submitted += text => submitted = text;
        Click(field);

        // The emoji takes two UTF-16 units, yet one Backspace must remove it whole and leave "ab".
        InputQueue.Text("ab😀");
        Press(Key.Backspace);
        // This selects the "b", which the paste then replaces. The focused field uses up the key,
        // so the game's Keyboard does not see it.
        Press(Key.Shift, Key.Left);
        Assert.False(Keyboard.WasPressed(Key.Left));
        Application.Platform.Clipboard = "123\n456789";
        // The line break is dropped and the text is cut to fit: "a" plus "1234567" makes the 8
        // characters allowed.
        Press(Key.Control, Key.V);
        Press(Key.Enter);

        Assert.Equal("a1234567", submitted);
        Assert.False(field.IsFocused);
    });

    [Fact]
    public void Escape_in_a_text_field_leaves_it_and_presses_the_close_button() => Isolated.Run(() =>
    {
        var closes = 0;
        var field = new TextField { Label = Text("", 30).Wide(300) };
        Show(Column(field.Label.With(field), Box().Sized(100).Does(() => closes++).OnKey(Key.Escape)));
        Click(field);
        Assert.True(field.IsFocused);

        // One key press does both: the field gives up its focus and the shortcut still reaches the
        // button.
        Press(Key.Escape);
        Assert.Equal((false, 1), (field.IsFocused, closes));
    });

    [Theory]
    [InlineData(0, 1)]
    [InlineData(30, 0)]
    public void A_press_on_the_edge_of_a_button_that_shrinks_under_it_clicks_unless_it_wanders(float wander, int expected) =>
        Isolated.Run(() =>
        {
            var clicks = 0;
            Show(On(new ShrinkingButton()).Sized(100).Does(() => clicks++));
            // The button reaches 50 from its middle, and 40 once it has shrunk to 0.8. A press at
            // 48 therefore starts inside and is outside from then on, though the finger has not
            // moved.
            var edge = Middle + new Vector2(0, 48);

            Drag(edge, edge, edge + new Vector2(wander, 0));
            Assert.Equal(expected, clicks);
        });

    sealed class ShrinkingButton : Button
    {
        public override void OnPress(Pointer pointer)
        {
            base.OnPress(pointer);
            Node.LocalScale = new Vector3(0.8f);
        }
    }
}
