namespace Ringfall.Client.Telemetry.Tools.Mockups.Tags;

/// <summary>Marks a block that a finished prop is to replace.</summary>
public sealed class MockUpOriginalPropTag : Component;
