using System.Collections.Immutable;

namespace Ringfall.Rollback.Generators;

/// <summary>Writes each asset class's typed reference, and the lookups that take one.</summary>
static class AssetRefWriter
{
    public static void Write(Source source, ImmutableArray<MarkedType> assets)
    {
        foreach (var asset in assets)
        {
            using var space = source.NamespaceOf(asset);
            WriteReference(source, asset, $"AssetRef{asset.Name}");
            WriteLookups(source, asset, $"AssetRef{asset.Name}");
        }
    }

    static void WriteReference(Source source, MarkedType asset, string reference)
    {
        source.Line($"/// <summary>Names a <see cref=\"{asset.Name}\"/>, or none.</summary>");
        using var type = source.Block($"{asset.Access} record struct {reference}(AssetId Id) : ISerializable, IAssetRef<{asset.Name}>");
        source.Line("public AssetId Id = Id;");
        source.Line("public readonly bool IsValid => Id.IsValid;");
        source.Line($"public static {reference} Named(string name) => new(AssetId.FromName(name));");
        source.Line($"public static implicit operator {reference}({asset.Name}? asset) => new(asset?.Id ?? default);");
        source.Line("public void Serialize(BitStream stream) => Id.Serialize(stream);");
        source.Line($"public override readonly int GetHashCode() => {asset.Argument(0)} * 31 + Id.GetHashCode();");
        source.Line("public override readonly string ToString() => Id.ToString();");
    }

    /// <remarks>A frame has lookups of its own, which the compiler prefers: systems look assets up all through a tick, and a frame's
    /// are called directly, where the source's go through the runtime's search for a generic method of an interface.</remarks>
    static void WriteLookups(Source source, MarkedType asset, string reference)
    {
        using var type = source.Block($"{asset.Access} static class {asset.Name}Lookup");
        foreach (var holder in new[] { "IAssetSource assets", "FrameBase assets" })
        {
            var parameters = $"this {holder}, {reference} reference";
            source.Line("/// <summary>Null when the reference is empty or names no such asset.</summary>");
            source.Line($"public static {asset.Name}? FindAsset({parameters}) => assets.FindAsset<{asset.Name}>(reference.Id);");
            source.Line("/// <summary>For an asset that sound data always has: throws when it is missing.</summary>");
            source.Line($"public static {asset.Name} GetAsset({parameters}) => assets.FindAsset(reference)");
            source.Line($"    ?? throw new InvalidOperationException($\"There is no {asset.Name} {{reference}}.\");");
        }
    }
}
