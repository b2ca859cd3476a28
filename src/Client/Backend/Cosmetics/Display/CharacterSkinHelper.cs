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

    /// <summary>Makes the body wear the skin within a few frames.</summary>
    public void SetSkin(string? skinID)
    {
        (helper, setSkin) = (this, skinID);
        IsSkinLoaded = false;

        var request = ++newestRequest;
        LoadSkinAsync(skinID, (model, texture) =>
        {
            if (request == newestRequest && this.Exists)
                Wear(skinID, model, texture);
        });
        SetTeamMateMaterial();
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

    static void LoadSkinAsync(string? skinID, Action<Node, Texture> OnCompleted)
    {
        if (SkinManager.Instance.CharacterSkinManager.GetItem(skinID) is not { } skin)
            return;

        LoadSkinModel(skin.Model, model => LoadSkinTexture(skin.Texture, texture => OnCompleted(model(), texture)));
    }

    static void LoadSkinModel(string skinModel, Action<Func<Node>> OnModelLoaded) => Load("model", skinModel, OnModelLoaded);

    static void LoadSkinTexture(string skinTexture, Action<Texture> OnTextureLoaded) => Load("texture", skinTexture, OnTextureLoaded);

    static void Load<T>(string kind, string address, Action<T> onLoaded)
        where T : class => AssetLibrary.LoadAsync<T>(address, asset =>
    {
        if (asset is null)
            Log.Error($"failed to load skin {kind}: {address}");
        else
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
        IsSkinLoaded = true;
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
