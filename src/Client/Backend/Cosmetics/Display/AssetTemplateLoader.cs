namespace Ringfall.Client.Backend.Cosmetics.Display;

/// <summary>Loads the template of a model.</summary>
public sealed class AssetTemplateLoader
{
    /// <summary>Calls back on a later frame, and only if there is such a template.</summary>
    public void LoadTemplateAsync(string addressable, Action<Func<Node>> OnCompleted) =>
        AssetLibrary.LoadAsync<Func<Node>>(addressable, template =>
        {
            if (template is null)
                Log.Error("failed to load object template: " + addressable);
            else
                OnCompleted(template);
        });
}
