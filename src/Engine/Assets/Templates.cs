namespace Ringfall.Engine.Assets;

/// <summary>Templates by address or resource path. A template is a function that builds a detached tree, anew at each call.</summary>
public static class Templates
{
    public static IEnumerable<string> Addresses => AssetLibrary.Addresses<Func<Node>>();

    public static void Register(string address, Func<SceneObject> build) =>
        AssetLibrary.Register<Func<Node>>(address, () => () => build().Node);

    public static bool Contains(string address) => AssetLibrary.TryLoad<Func<Node>>(address, out _);

    /// <summary>A detached instance, or null (and a line in the log) if there is no such template.</summary>
    public static Node? Build(string address)
    {
        if (AssetLibrary.TryLoad<Func<Node>>(address, out var build))
            return build();

        Log.Missing("template", address);
        return null;
    }

    /// <summary>Hands over a detached instance, or null, at the start of the next frame.</summary>
    public static void BuildAsync(string address, Action<Node?> done) => MainThread.Post(() => done(Build(address)));
}
