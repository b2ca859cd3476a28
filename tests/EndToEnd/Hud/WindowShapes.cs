namespace Ringfall.EndToEnd.Hud;

/// <summary>The window shapes that the HUD must hold its layout at: 16:9, 4:3 and 21:9, each 1080 high.</summary>
public static class WindowShapes
{
    public static TheoryData<int, int> All => new() { { 1920, 1080 }, { 1440, 1080 }, { 2520, 1080 } };
}
