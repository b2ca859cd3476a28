namespace Ringfall.Client.Foundation.Tallowby.Base.Variables;

/// <summary>A slot for one value of any kind, with a text form that can be stored.</summary>
public sealed class DynamicVariable
{
    const string SlotId = "set";

    public SceneObject? @object;
    public string? serialized;

    public IDynamicVar? Variable { get; private set; }

    public static bool Is(DynamicVariable? A, DynamicVariable? B) => A?.Is(B) ?? B is null;

    /// <summary>
    /// A matching type is overwritten in place, and another supported type replaces the variable.
    /// An unsupported one keeps the old value and logs a warning.
    /// </summary>
    public void Set<T>(T? value = default)
    {
        if (Variable is DynamicVar<T?> held)
            held.Value = value;
        else if (DynamicVarKinds.Create(SlotId, value) is { } created)
            Variable = created;
        else
            Log.Warning("Dynamic variable could not be set to this type");
    }

    /// <summary>
    /// References are held as DynamicVar of SceneObject, so a derived T is matched through the
    /// value, and only if standard is not null.
    /// </summary>
    public T? Get<T>(T? standard = default) => Variable switch
    {
        DynamicVarObject { Value: T reference } when standard is SceneObject => reference,
        DynamicVar<T> held => held.Value,
        _ => standard,
    };

    public bool TryGet<T>(out T? result)
    {
        result = Variable is DynamicVar<T> held ? held.Value : default;
        return Variable is DynamicVar<T>;
    }

    public float GetNumber(float standard = 0) => DynamicVarKinds.AsNumber(Variable) ?? standard;

    public bool TryGetNumber(out float result)
    {
        // The result is -1 when there is no number; the returned flag tells this from a stored -1.
        result = GetNumber(-1);
        return IsNumber();
    }

    public bool IsNumber() => DynamicVarKinds.AsNumber(Variable) is not null;

    public DynamicVariable GetCopy() => new() { Variable = Variable?.GetCopy() };

    /// <summary>An empty slot matches any other.</summary>
    public bool Is(DynamicVariable? other) => other is not null && (Variable is null || DynamicVarKinds.Matches(Variable, other.Variable));

    public void Clear() => (@object, serialized, Variable) = (null, null, null);

    public override string? ToString() => Variable?.ToString();

    public void OnBeforeSerialize() => (serialized, @object) = Variable switch
    {
        null => (null, @object),
        DynamicVarObject reference => (reference.TypeIdentifier, reference.Value),
        _ => (Variable.TypeIdentifier + Variable.ToString(), null),
    };

    public void OnAfterDeserialize()
    {
        // Without a stored form the present Variable stays as it is.
        if (string.IsNullOrEmpty(serialized))
            return;

        // References are handled before Parse, which knows no such kind and would return null.
        if (serialized.StartsWith(DynamicVarKinds.ObjectKind, StringComparison.Ordinal))
            Variable = new DynamicVarObject(SlotId, @object);
        else if (DynamicVarKinds.Parse(serialized[0], SlotId, serialized[1..]) is { } parsed)
            Variable = parsed;
        else
            Log.Warning("Dynamic variable type could not be serialized");
    }
}
