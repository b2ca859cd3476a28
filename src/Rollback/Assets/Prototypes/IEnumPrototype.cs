namespace Ringfall.Rollback.Assets.Prototypes;

/// <summary>The authored form of a component's field of enumeration <typeparamref name="T"/>. Data files spell it by name.</summary>
public interface IEnumPrototype<T> where T : struct, Enum;
