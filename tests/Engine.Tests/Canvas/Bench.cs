namespace Ringfall.Engine.Tests.Canvas;

/// <summary>A live canvas of a pixel to the unit, and a hand to work it.</summary>
static class Bench
{
    public static Vector2 Middle => Screen.Size / 2;

    public static Widget Show(params IEnumerable<SceneObject> parts)
    {
        Screen.Resize(1920, 1080);
        var canvas = Scene.Add(Ui.ScreenCanvas(0, parts));
        Step();
        return canvas;
    }

    public static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            FrameLoop.Step(HeadlessHost.FrameSeconds);
    }

    /// <summary>Presses at the first point and lets go at the last, moving once a frame.</summary>
    public static void Drag(params Vector2[] path)
    {
        InputQueue.MouseMove(path[0]);
        InputQueue.MouseDown();
        foreach (var point in path)
        {
            InputQueue.MouseMove(point);
            Step();
        }

        InputQueue.MouseUp();
        Step();
    }

    public static void Click(SceneObject target) => Drag(target.Widget.ScreenRect.Center);

    public static void Press(params Key[] together)
    {
        Array.ForEach(together, InputQueue.KeyDown);
        Array.ForEach(together, InputQueue.KeyUp);
        Step();
    }
}
