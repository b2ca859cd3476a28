namespace Ringfall.Rollback.Assets;

/// <summary>Looks assets up. The generator adds <c>FindAsset</c> and <c>GetAsset</c> for every typed reference.</summary>
public interface IAssetSource
{
    /// <summary>Null for id 0, an unknown id or an asset of another class.</summary>
    T? FindAsset<T>(AssetId id) where T : Asset;
}
