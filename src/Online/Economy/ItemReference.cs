namespace Ringfall.Online.Economy;

/// <summary>Something that a catalog item contains, by catalog id.</summary>
public sealed record ItemReference(string Id, int Amount);
