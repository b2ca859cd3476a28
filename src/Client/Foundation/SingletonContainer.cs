namespace Ringfall.Client.Foundation;

/// <summary>Marks that the tree of persistent managers has been built.</summary>
public sealed class SingletonContainer : MonoSingleton<SingletonContainer>;
