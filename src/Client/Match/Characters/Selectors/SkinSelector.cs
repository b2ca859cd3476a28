namespace Ringfall.Client.Match.Characters.Selectors;

/// <summary>Shows one of several ready-made models, by its skin's id.</summary>
public sealed class SkinSelector : Component
{
    /// <summary>The first stands in for an unknown id.</summary>
    public required IReadOnlyList<SkinDef> Skins;

    public void SetSkin(string skin)
    {
        var chosen = Skins.FirstOrDefault(def => def.skinID == skin);
        if (chosen is null)
            Log.Error($"SKIN NOT FOUND: {skin}");

        foreach (var def in Skins)
            def.skin.Active = def == (chosen ?? Skins[0]);
    }
}
