namespace Ringfall.Client.Backend.Cosmetics.Display;

/// <summary>Dresses a character's body in a skin, and switches it between its normal, team-mate, ghost and metal looks.</summary>
public sealed class CharacterSkinHelper : Component
{
    const float FlashSeconds = 0.15f;

    /// <summary>One per level of detail.</summary>
    public required List<SkinnedMeshRenderer> skinnedMeshes;

    public List<MeshRenderer> additionalMeshes = [];
    public required Material charMaterial;
    public required Material ghostMaterial;
    public required Material seeThroughMaterial;
    public required Material metalMaterial;

    // The body dressed last is dressed once more at the next inventory refresh, in case the catalog has only just arrived.
    static CharacterSkinHelper? helper;
    static string? setSkin;

    List<Material> _additionalMeshMaterials = [];
    Material? normalMaterial;
    Color skinColor;
    int newestRequest;

    public bool IsSkinLoaded { get; private set; }

    /// <summary>The skin that the body has on; it keeps it until the next one has arrived.</summary>
    public string? WornSkin { get; private set; }

    /// <summary>While a skin is on its way. One that is not in the catalogue, or fails to load, ends the wait without arriving.</summary>
    public bool IsDressing { get; private set; }

    /// <summary>Makes the body wear the skin within a few frames.</summary>
    public void SetSkin(string? skinID)
    {
        (helper, setSkin) = (this, skinID);
        SetTeamMateMaterial();

        // Dressing the body again in what it wears would only build the skin's model once more; its look ends up the same.
        if (IsSkinLoaded && skinID == WornSkin && normalMaterial is not null)
        {
            Cover(normalMaterial);
            return;
        }

        IsSkinLoaded = false;
        IsDressing = true;
        var request = ++newestRequest;
        LoadSkinAsync(skinID, looks =>
        {
            if (request != newestRequest || !this.Exists)
                return;

            IsDressing = false;
            if (looks is ({ } model, { } texture))
                Wear(skinID, model, texture);
        });
    }

    /// <summary>Before the skin has arrived the colour is only kept, so that whatever look the body has until then stays.</summary>
    public void SetSkinColor(Color c)
    {
        skinColor = c;
        if (normalMaterial is null)
            return;

        normalMaterial.Paint = c;
        SetBackToNormal();
    }

    public void SetAlpha(float alpha)
    {
        if (IsSkinLoaded)
            normalMaterial?.SetFloat(Material.DitherAlpha, alpha);
    }

    public void SetMetal() => Cover(metalMaterial);

    public void SetGhost()
    {
        ghostMaterial.MainTexture = (additionalMeshes.FirstOrDefault() ?? skinnedMeshes[0]).Material.MainTexture;
        Cover(ghostMaterial);
        additionalMeshes.ForEach(part => part.Material = ghostMaterial);
    }

    public void SetBackToNormal()
    {
        if (normalMaterial is not null)
            Cover(normalMaterial);

        foreach (var (part, material) in additionalMeshes.Zip(_additionalMeshMaterials))
            part.Material = material;
    }

    public void SetTeamMateMaterial()
    {
        if (normalMaterial is not null)
            Cover(normalMaterial, seeThroughMaterial);
    }

    public void SetDamageAnimation()
    {
        if (normalMaterial is not { } material)
            return;

        material.Flash = new Color(1, 0, 0);
        var tweens = Node.Get<ActionHandler>() ?? Node.Add(new ActionHandler());
        tweens.Animate(FlashSeconds, LINEAR, t => material.Flash = new Color(1, 0, 0, 1 - t));
    }

    protected override void OnWake()
    {
        PlayFabEconomyManager.OnInventoryRefresh += OnInventoryRefresh;
        _additionalMeshMaterials = additionalMeshes.ConvertAll(part => part.Material.Copy());
    }

    protected override void OnDestroy() => PlayFabEconomyManager.OnInventoryRefresh -= OnInventoryRefresh;

    /// <summary>Answers with the skin's model and texture, or with null if it has none to wear.</summary>
    static void LoadSkinAsync(string? skinID, Action<(Node Model, Texture Texture)?> OnCompleted)
    {
        if (SkinManager.Instance.CharacterSkinManager.GetItem(skinID) is not { } skin)
        {
            OnCompleted(null);
            return;
        }

        Load<Func<Node>>("model", skin.Model, model =>
            Load<Texture>("texture", skin.Texture, texture => OnCompleted(model is null || texture is null ? null : (model(), texture))));
    }

    static void Load<T>(string kind, string address, Action<T?> onLoaded)
        where T : class => AssetLibrary.LoadAsync<T>(address, asset =>
    {
        if (asset is null)
            Log.Error($"failed to load skin {kind}: {address}");
        onLoaded(asset);
    });

    void Wear(string? skinID, Node model, Texture texture)
    {
        var levels = model.GetInChildren<LodGroup>(includeInactive: true)?.Levels.Select(level => level.Renderers[0] as MeshRenderer);
        if (levels is null)
        {
            Log.Error("NO LOD FOUND FOR SKIN: " + skinID);
            levels = Enumerable.Repeat(model.GetInChildren<SkinnedMeshRenderer>(includeInactive: true), skinnedMeshes.Count);
        }

        foreach (var (body, source) in skinnedMeshes.Zip(levels))
            body.Mesh = source?.Mesh;

        normalMaterial = charMaterial.Copy();
        normalMaterial.MainTexture = texture;
        normalMaterial.Paint = skinColor;
        Cover(normalMaterial);
        (IsSkinLoaded, WornSkin) = (true, skinID);
    }

    void Cover(Material material, Material? second = null)
    {
        foreach (var body in skinnedMeshes)
            (body.Material, body.SecondMaterial) = (material, second);
    }

    void OnInventoryRefresh()
    {
        if (helper != this || string.IsNullOrEmpty(setSkin))
            return;

        SetSkin(setSkin);
        setSkin = null;
    }
}
