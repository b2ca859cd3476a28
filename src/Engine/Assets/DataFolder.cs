namespace Ringfall.Engine.Assets;

/// <summary>The folder of shaders, icons, terms and other data that ships beside the program.</summary>
public static class DataFolder
{
    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "data");

    public static string PathOf(params ReadOnlySpan<string> parts) => Path.Combine([Root, .. parts]);
}
