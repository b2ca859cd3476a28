namespace Ringfall.Client.Backend.Cosmetics.Display;

/// <summary>Loads the sprite of a cosmetic, a league or a box.</summary>
public sealed class CosmeticsIconLoader
{
    /// <summary>Calls back on a later frame, and only if there is such a sprite.</summary>
    public void LoadCosmeticIconAsync(string iconId, Action<Sprite> OnCompleted) => AssetLibrary.LoadAsync<Sprite>(iconId, sprite =>
    {
        if (sprite is null)
            Log.Error("failed to load cosmetic icon: " + iconId);
        else
            OnCompleted(sprite);
    });
}
