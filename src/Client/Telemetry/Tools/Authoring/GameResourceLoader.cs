namespace Ringfall.Client.Telemetry.Tools.Authoring;

/// <summary>A designer's list of the textures that a level needs.</summary>
public sealed class GameResourceLoader : Component
{
    public List<string> texturesToLoad = [];
}
