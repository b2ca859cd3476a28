namespace Ringfall.Online.Functions.Requests;

/// <summary>What the client stamps on every function's input.</summary>
public interface IAppVersionRequest
{
    string? AppVersion { get; set; }
    string? SessionId { get; set; }
}
