namespace Ringfall.Client.Match.World.Occluders;

/// <summary>A prop that can be dithered out. It leaves its shared materials, and with them its batch, only while it is faded.</summary>
public sealed class FadeObj : Component
{
    public bool active = true;
    public FadeState state;
    public float timer;

    (MeshRenderer Renderer, Material Original, Material Faded)[]? parts;

    public void SetAlpha(float alpha)
    {
        if (!active)
            return;

        parts ??= CopyMaterials();
        foreach (var (renderer, original, faded) in parts)
        {
            faded.SetFloat(Material.DitherAlpha, alpha);
            renderer.Material = alpha < 1 ? faded : original;
        }
    }

    /// <summary>
    /// Loops rather than queries: queries that make these tuples were compiled at the first fade of a match, 1 to 2 ms in its frame.
    /// </summary>
    (MeshRenderer, Material, Material)[] CopyMaterials()
    {
        var renderers = GetAllInChildren<MeshRenderer>(includeInactive: true);
        var copies = new Dictionary<Material, Material>();
        var found = new (MeshRenderer, Material, Material)[renderers.Count];
        for (var i = 0; i < renderers.Count; i++)
        {
            var original = renderers[i].Material;
            if (!copies.TryGetValue(original, out var copy))
                copies[original] = copy = original.Copy();
            found[i] = (renderers[i], original, copy);
        }

        return found;
    }
}
