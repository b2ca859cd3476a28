namespace Ringfall.Rollback.Assets;

/// <summary>A typed reference to an asset of class <typeparamref name="T"/>.</summary>
public interface IAssetRef<T> where T : Asset;
