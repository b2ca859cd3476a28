namespace Ringfall.Client.Menus.Stage;

/// <summary>Brings in the 3D stage behind the menu, which therefore arrives after the first screen.</summary>
public sealed class BackgroundLoader : Component
{
    public const string DefaultAddress = "BackgroundRendering";

    public string backgroundAddress = DefaultAddress;

    protected override void OnStart() => Templates.BuildAsync(backgroundAddress, background =>
    {
        if (background is null)
            Log.Error("failed to load background rendering");
        else if (this.Exists)
            Scene.Add(background);
    });
}
