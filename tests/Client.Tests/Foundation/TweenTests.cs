/*
 * Checks the easing curves and the ActionHandler that plays chained actions over frames. Actions
 * are queued on a handler, then Frames advances the engine by quarter seconds, and the assertions
 * read the state between steps.
 */
namespace Ringfall.Client.Tests.Foundation;

public class TweenTests
{
    [Theory]
    [InlineData(EASE_OUT, 0.5f, 0.25f)]
    [InlineData(SPRING_OUT, 0.2f, 1.1533f)]
    [InlineData(SPRING_OUT, 1, 0.99976f)]
    [InlineData(BOUNCE_OUT, 0.5f, 0.7656f)]
    [InlineData(BOUNCE_OUT, 1, 1)]
    [InlineData(QUINTIC_OUT, 0.5f, 0.96875f)]
    public void Curves_pass_through_their_known_points(Easing.EasingType curve, float t, float expected) =>
        Assert.Equal(expected, Easing.Tick(curve, t), tolerance: 1e-4f);

    [Fact]
    public void A_chain_takes_a_frame_for_each_step_and_reads_its_starts_when_it_is_built() => Isolated.Run(() =>
    {
        var panel = Scene.Add(Ui.Box(new FadeGroup { Alpha = 0.8f }.As(out var group)));
        var handler = Scene.Add(new Node()).Add(new ActionHandler());
        // The delay takes two frames and the third is halfway through the fade: 0.8 falls to 0.4.
        // Had the start been read when the fade began, it would be 0.05. The fourth frame ends the
        // fade and the fifth disables the panel.
        handler.Delay(0.5f).FadeTo(panel, 0, 0.5f, LINEAR).Disable(panel);
        group.Alpha = 0.1f;

        Frames(3);
        Assert.Equal(0.4f, group.Alpha, tolerance: 1e-5f);
        Frames(1);
        Assert.True(panel.Active);
        Frames(1);
        Assert.False(panel.Active);
        Assert.Equal(0, handler.GetCount());
    });

    [Fact]
    public void A_spring_overshoots_a_scale_but_not_a_fade() => Isolated.Run(() =>
    {
        var panel = Scene.Add(Ui.Box(new FadeGroup().As(out var group), new ActionHandler().As(out var handler)));
        handler.ScaleTo(panel, 0, 1, 1.25f, SPRING_OUT);
        // One frame is 0.2 of the duration, where the spring stands at 1.1533. Unclamped, the fade
        // would reach about 0.58.
        handler.FadeTo(panel, 0, 0.5f, 1.25f, SPRING_OUT);

        Frames(1);

        Assert.True(panel.LocalScale.X > 1.1f);
        Assert.Equal(0.5f, group.Alpha);
    });

    [Fact]
    public void A_callback_may_clear_its_own_handler_or_its_own_target() => Isolated.Run(() =>
    {
        var node = Scene.Add(new Node()).With(new ActionHandler().As(out var handler));
        var calls = new List<string>();
        handler.Call(() => calls.Add("dropped"));
        // This call was added second yet must run before the first one, which it clears.
        handler.Call(handler.ClearActions);
        Frames(1);
        // Clearing the node's actions from inside one of them must not cut off the chained call,
        // which follows a frame later.
        handler.Func(node, _ => handler.ClearActions(node)).Call(() => calls.Add("kept"));
        Frames(2);

        Assert.Equal(["kept"], calls);
        Assert.Empty(Log.Faults);
    });

    static void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            FrameLoop.Step(0.25f);
    }
}
