namespace Ringfall.Engine.Host;

/// <summary>The size of the picture, in pixels. The host keeps it up to date.</summary>
public static class Screen
{
    public static event Action? Resized;

    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    public static void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width, height) == (Width, Height))
            return;

        (Width, Height) = (width, height);
        Log.Guard(Resized);
    }
}
