namespace Ringfall.Client.Backend.Cosmetics.Display;

/// <summary>Loads the sprite of a cosmetic, a league or a box.</summary>
public sealed class CosmeticsIconLoader
{
    /// <summary>At once, for a screen that must be whole from its first frame; null, and a line in the log, if there is none.</summary>
    public Sprite? LoadCosmeticIcon(string iconId) => AssetLibrary.Load<Sprite>(iconId);

    /// <summary>Calls back on a later frame, and only if there is such a sprite.</summary>
    public void LoadCosmeticIconAsync(string iconId, Action<Sprite> OnCompleted) => AssetLibrary.LoadAsync<Sprite>(iconId, sprite =>
    {
        if (sprite is null)
            Log.Error("failed to load cosmetic icon: " + iconId);
        else
            OnCompleted(sprite);
    });
}
