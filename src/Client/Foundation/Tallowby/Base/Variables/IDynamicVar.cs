namespace Ringfall.Client.Foundation.Tallowby.Base.Variables;

/// <summary>A named value whose kind is only known at run time.</summary>
public interface IDynamicVar
{
    string ID { get; set; }

    /// <summary>The letter that stands for its kind in the stored form.</summary>
    string TypeIdentifier { get; }

    object? BoxedValue { get; set; }

    IDynamicVar GetCopy();

    string ToString();
}
