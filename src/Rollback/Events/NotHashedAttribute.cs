namespace Ringfall.Rollback.Events;

/// <summary>A field of an unsynced event that may differ between two predictions without making it another event.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotHashedAttribute : Attribute;
