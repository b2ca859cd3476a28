namespace Ringfall.Client.Foundation.Json;

/// <summary>Whether JSON is written compact or for people to read.</summary>
public enum JsonFormatting
{
    None,
    Indented,
}
