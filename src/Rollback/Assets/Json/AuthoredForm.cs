namespace Ringfall.Rollback.Assets.Json;

/// <summary>The type that data files write in place of another, and the conversion from it.</summary>
sealed record AuthoredForm(Type Type, Func<object, object> Convert);
