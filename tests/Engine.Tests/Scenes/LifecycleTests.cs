/*
 * Pins the order in which components get their hooks as nodes enter the scene, are switched off,
 * are destroyed or give way to a new scene. Probe components write each hook into a shared list,
 * and the tests compare that list with the expected sequence. Step runs one frame; what happens
 * before it is immediate, and what appears only after it was deferred to the frame.
 */
namespace Ringfall.Engine.Tests.Scenes;

public class LifecycleTests
{
    [Fact]
    public void A_detached_tree_wakes_only_when_it_enters_the_scene() => Isolated.Run(() =>
    {
        var calls = new List<string>();
        // "b" is disabled, so it wakes with the tree but gets no enable, start or update.
        var tree = new Node().With(new Probe("a", calls), new Node().With(new Probe("b", calls) { Enabled = false }));
        Step();
        Assert.Empty(calls);

        Scene.Add(tree);
        Assert.Equal(["a wake", "a enable", "b wake"], calls);

        calls.Clear();
        Step();
        tree.Active = false;
        Step();
        tree.Active = true;
        Step();
        // Start comes once, in the first frame. Switching the tree off and on repeats disable and
        // enable but not start.
        Assert.Equal(["a start", "a update", "a late", "a disable", "a enable", "a update", "a late"], calls);
    });

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_takes_the_children() => Isolated.Run(() =>
    {
        var calls = new List<string>();
        var tree = Scene.Add(new Node().With(new Node().With(new Probe("child", calls).As(out var child))));
        Step();
        calls.Clear();

        tree.Destroy();
        // Destroy only marks the tree, so other code can still use it until the frame ends. The
        // child gets its update and late update first.
        Assert.True(child.Exists);
        Step();

        Assert.Equal(["child update", "child late", "child disable", "child destroy"], calls);
        Assert.False(child.Exists);
        Assert.Empty(Scene.Roots);
    });

    [Fact]
    public void A_new_scene_wakes_after_the_old_one_is_gone_and_kept_nodes_stay() => Isolated.Run(() =>
    {
        var calls = new List<string>();
        Scene.Register("next", () => new Node().With(new Probe("new", calls)));
        Scene.Add(new Node().With(new Probe("old", calls)));
        var kept = Scene.Keep(new Node());
        Scene.Changed += (_, name) => calls.Add($"changed to {name}");
        // This drops the wake and enable of "old", leaving only what the change of scene causes.
        calls.Clear();

        Scene.Load("next");
        Assert.Empty(calls);
        Step();

        // The swap comes before the updates, so "old" gets none in this frame. Take(6) leaves out
        // the update and late update of "new".
        Assert.Equal(["old disable", "old destroy", "new wake", "new enable", "changed to next", "new start"], calls.Take(6));
        Assert.True(kept.ActiveInScene);
    });

    [Fact]
    public void A_throwing_hook_is_counted_and_the_rest_of_the_frame_runs_in_order() => Isolated.Run(() =>
    {
        var calls = new List<string>();
        // "last" is added first but has the higher order, so it runs second. The index -1 throws
        // inside the update of "broken", which must neither stop "last" nor cost "broken" its late
        // update.
        Scene.Add(new Node().With(new Probe("last", calls, order: 1), new Probe("broken", calls) { Updating = () => _ = calls[-1] }));
        FrameLoop.Subscribe(FramePhase.Animation, () => calls.Add("animation"));
        FrameLoop.Subscribe(FramePhase.Simulation, () => calls.Add("tick"));
        Log.Error("An ordinary note.");
        Step();

        Assert.Equal(["tick", "broken update", "last update", "animation", "broken late", "last late"], calls.TakeLast(6));
        // The ordinary error logged above must not be counted as a fault, so just the exception is
        // listed.
        Assert.Contains(nameof(ArgumentOutOfRangeException), Assert.Single(Log.Faults));
    });

    [Fact]
    public void An_await_resumes_inside_a_later_frame() => Isolated.Run(() =>
    {
        var reply = new TaskCompletionSource();
        var resumedIn = 0;
        MainThread.Post(async () =>
        {
            await reply.Task;
            resumedIn = Clock.Frame;
        });
        Step();

        reply.SetResult();
        // Completing the task does not run the rest of the method on the spot; it waits for the
        // next frame, the second.
        Assert.Equal(0, resumedIn);
        Step();
        Assert.Equal(2, resumedIn);
    });

    static void Step() => FrameLoop.Step(1 / 60f);

    sealed class Probe(string name, List<string> calls, int order = 0) : Component
    {
        public Action? Updating { get; init; }

        public override int Order => order;

        protected override void OnWake() => calls.Add($"{name} wake");

        protected override void OnEnable() => calls.Add($"{name} enable");

        protected override void OnStart() => calls.Add($"{name} start");

        protected override void OnUpdate()
        {
            // The entry is written before the callback runs, so an update that throws still shows
            // in the list.
            calls.Add($"{name} update");
            Updating?.Invoke();
        }

        protected override void OnLateUpdate() => calls.Add($"{name} late");

        protected override void OnDisable() => calls.Add($"{name} disable");

        protected override void OnDestroy() => calls.Add($"{name} destroy");
    }
}
