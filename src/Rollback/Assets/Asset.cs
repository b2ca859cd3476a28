namespace Ringfall.Rollback.Assets;

/// <summary>Designer data that never changes during a match. Frames hold only its id.</summary>
public abstract class Asset
{
    /// <summary>Unique among all assets, whatever their class.</summary>
    public string Name { get; set; } = "";

    /// <summary>Derived from the name, unless one is given.</summary>
    public AssetId Id
    {
        get => field.IsValid ? field : field = AssetId.FromName(Name);
        set;
    }

    /// <summary>A shallow copy under another name, for assets that code derives from authored ones.</summary>
    public T CopyAs<T>(string name) where T : Asset
    {
        var copy = (T)MemberwiseClone();
        copy.Name = name;
        copy.Id = AssetId.FromName(name);
        return copy;
    }

    public override string ToString() => Name;
}
