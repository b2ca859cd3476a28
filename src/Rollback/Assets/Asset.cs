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

    public override string ToString() => Name;
}
