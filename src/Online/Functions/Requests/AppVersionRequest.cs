using System.Text.Json.Serialization;

namespace Ringfall.Online.Functions.Requests;

/// <summary>The base of every function's input, and the whole input of a function that needs none.</summary>
public class AppVersionRequest : IAppVersionRequest
{
    [JsonPropertyOrder(-2)]
    public string? AppVersion { get; set; }

    [JsonPropertyOrder(-1)]
    public string? SessionId { get; set; }
}
