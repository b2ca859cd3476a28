namespace Ringfall.Client.Match.Pickups;

/// <summary>The model that stands for a pickup definition in the world.</summary>
public sealed record PickupVisualDef(string ID, Func<Node> template);
