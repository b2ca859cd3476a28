namespace Ringfall.Client.Menus;

/// <summary>Leads to a web page.</summary>
public sealed class MenuURL : Component
{
    public required string url;

    public void OnClick() => OpenURLNative.OpenURL(url);
}
