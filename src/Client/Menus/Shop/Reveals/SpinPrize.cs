namespace Ringfall.Client.Menus.Shop.Reveals;

/// <summary>A reward that the server has granted, for the wheel to stop on.</summary>
/// <param name="Config">The offer whose display list gives the other tiles.</param>
/// <param name="DuplicateCount">The tokens paid for it, if it was owned already.</param>
public sealed record SpinPrize(string Config, string ID, RewardType Type, int Amount, bool IsDuplicate, int DuplicateCount, bool SkipSpin)
{
    public bool IsCurrency => Type == RewardType.CURRENCY;
}
