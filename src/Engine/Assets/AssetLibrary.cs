using System.Diagnostics.CodeAnalysis;

namespace Ringfall.Engine.Assets;

/// <summary>
/// Shared assets (sprites, meshes, sounds, texts) by type and address. Each is made when first asked for, and then kept.
/// Trees of nodes come from <see cref="Templates"/>.
/// </summary>
public static class AssetLibrary
{
    static AssetLibrary() => RegisterSource(SvgSprites.Find);

    public static void Register<T>(string address, Func<T> make) where T : class
    {
        Shelf<T>.Makers[address] = make;
        Shelf<T>.Made.Remove(address);
    }

    /// <summary>Adds a source of a whole family of addresses, which answers null for the others.</summary>
    public static void RegisterSource<T>(Func<string, T?> source) where T : class => Shelf<T>.Sources.Add(source);

    public static IEnumerable<string> Addresses<T>() where T : class => Shelf<T>.Makers.Keys;

    /// <summary>For callers to whom absence is an answer: it is not logged.</summary>
    public static bool TryLoad<T>(string address, [NotNullWhen(true)] out T? asset) where T : class
    {
        if (Shelf<T>.Made.TryGetValue(address, out asset))
            return true;

        asset = Make<T>(address);
        if (asset is null)
            return false;

        Shelf<T>.Made[address] = asset;
        return true;
    }

    /// <summary>Gives null, and logs the address as missing, if there is no such asset.</summary>
    public static T? Load<T>(string address) where T : class
    {
        if (!TryLoad<T>(address, out var asset))
            Log.Missing(typeof(T).Name, address);
        return asset;
    }

    /// <summary>Like <see cref="Load{T}"/>, but answers at the start of the next frame.</summary>
    public static void LoadAsync<T>(string address, Action<T?> done) where T : class => MainThread.Post(() => done(Load<T>(address)));

    static T? Make<T>(string address) where T : class => Shelf<T>.Makers.TryGetValue(address, out var make)
        ? make()
        : Shelf<T>.Sources.Select(source => source(address)).FirstOrDefault(asset => asset is not null);

    static class Shelf<T> where T : class
    {
        public static readonly Dictionary<string, Func<T>> Makers = [];
        public static readonly Dictionary<string, T> Made = [];
        public static readonly List<Func<string, T?>> Sources = [];
    }
}
