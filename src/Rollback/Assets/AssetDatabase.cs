using System.Runtime.CompilerServices;

namespace Ringfall.Rollback.Assets;

/// <summary>All assets of a game. It never changes, so any number of matches and threads can share one.</summary>
public sealed class AssetDatabase : IAssetSource
{
    readonly Asset[] assets;
    readonly Dictionary<long, Asset> assetById = [];

    public AssetDatabase(IEnumerable<Asset> assets)
    {
        this.assets = [.. assets];
        foreach (var asset in this.assets)
        {
            if (!assetById.TryAdd(asset.Id.Value, asset))
                throw new ArgumentException($"Assets \"{asset}\" and \"{assetById[asset.Id.Value]}\" have the same id.", nameof(assets));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? FindAsset<T>(AssetId id) where T : Asset => assetById.TryGetValue(id.Value, out var asset) ? asset as T : null;

    public T Named<T>(string name) where T : Asset =>
        All<T>().FirstOrDefault(asset => asset.Name == name) ?? throw new KeyNotFoundException($"No {typeof(T).Name} is named \"{name}\".");

    /// <summary>In the order in which they were loaded.</summary>
    public IEnumerable<T> All<T>() where T : Asset => assets.OfType<T>();

    /// <summary>A database that also holds <paramref name="more"/>, each in place of any asset with its id.</summary>
    public AssetDatabase With(params IReadOnlyList<Asset> more) => new([.. assets.ExceptBy(more.Select(a => a.Id), a => a.Id), .. more]);
}
