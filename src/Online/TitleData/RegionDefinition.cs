namespace Ringfall.Online.TitleData;

/// <summary>A region offered in the settings.</summary>
public sealed record RegionDefinition(string Region, string LocalizationKey);
