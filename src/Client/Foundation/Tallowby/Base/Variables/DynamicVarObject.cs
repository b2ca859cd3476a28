namespace Ringfall.Client.Foundation.Tallowby.Base.Variables;

/// <summary>A named reference to a node or a component.</summary>
public sealed class DynamicVarObject(string id = "", SceneObject? value = default) : DynamicVar<SceneObject?>(id, value)
{
    public override string TypeIdentifier => "o";

    public override string ToString() => Value.Exists ? $"{Value}" : "(null)";
}
