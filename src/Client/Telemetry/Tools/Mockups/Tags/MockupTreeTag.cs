namespace Ringfall.Client.Telemetry.Tools.Mockups.Tags;

/// <summary>Marks a tree of the mockup level.</summary>
public sealed class MockupTreeTag : Component;
