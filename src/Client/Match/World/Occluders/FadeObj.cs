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

    (MeshRenderer, Material, Material)[] CopyMaterials()
    {
        var renderers = GetAllInChildren<MeshRenderer>(includeInactive: true);
        var copies = renderers.Select(renderer => renderer.Material)
            .Distinct().ToDictionary(material => material, material => material.Copy());
        return [.. renderers.Select(renderer => (renderer, renderer.Material, copies[renderer.Material]))];
    }
}
