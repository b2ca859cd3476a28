namespace Ringfall.Client.Backend.Cosmetics.Display;

/// <summary>Shows one model at a time, by its address.</summary>
public class TemplateDisplayHelper : Component
{
    public required Node objectRoot;

    readonly AssetTemplateLoader templateLoader = new();

    int newestRequest;

    public Node? objectInstance { get; private set; }

    /// <param name="isMenu">Show the model to the menus' own cameras rather than to the world's.</param>
    public void Show(string addressable, bool isMenu)
    {
        var request = ++newestRequest;
        templateLoader.LoadTemplateAsync(addressable, template =>
        {
            if (request != newestRequest || !this.Exists)
                return;

            Clear();
            objectInstance = objectRoot.AddChild(template());
            objectInstance.LocalPosition = Vector3.Zero;
            if (isMenu)
                objectInstance.SetLayerRecursively(Layers.Interface3D);
        });
    }

    /// <summary>Removes the model, and one that is still loading.</summary>
    public void Clear()
    {
        newestRequest++;
        objectInstance?.Destroy();
        objectInstance = null;
    }
}
