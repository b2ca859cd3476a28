namespace Ringfall.Client.Backend.Cosmetics;

/// <summary>A kind of cosmetic of which one is worn at a time.</summary>
public interface ISkinManager<T> : ICosmeticsManager<T>
    where T : BaseSkinData
{
    string SelectedSkinID { get; set; }
}
