namespace Ringfall.Client.Foundation.Tallowby.Base.Variables;

/// <summary>A named value of one kind.</summary>
public abstract class DynamicVar<T>(string id, T value) : IDynamicVar
{
    public string ID { get; set; } = id;

    public T Value { get; set; } = value;

    public abstract string TypeIdentifier { get; }

    object? IDynamicVar.BoxedValue
    {
        get => Value;
        set => Value = (T)value!; // Only kinds that allow null are ever given it.
    }

    public IDynamicVar GetCopy() => (IDynamicVar)MemberwiseClone();

    public override string ToString() => "";
}
