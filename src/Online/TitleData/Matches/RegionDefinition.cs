namespace Ringfall.Online.TitleData.Matches;

/// <summary>A region offered in the settings: one room server. Without a host and port it is the backend's own.</summary>
public sealed record RegionDefinition(string Region, string LocalizationKey, string? Host = null, int? Port = null);
