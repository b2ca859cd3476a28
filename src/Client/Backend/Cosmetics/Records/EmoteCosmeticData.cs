/*
 * Adds an animation name to the common cosmetic fields.
 */
namespace Ringfall.Client.Backend.Cosmetics.Records;

/// <summary>An emote, with the name of its animation.</summary>
public sealed class EmoteCosmeticData : BaseSkinData
{
    public string Animation { get; private set; } = "";

    public override void FillFromJson(Dictionary<string, object?>? json, SkinRarity rarity, string? skinId, string? itemId = null)
    {
        base.FillFromJson(json, rarity, skinId, itemId);
        // Needs the base fill done: a missing key is logged under skinID and gives "".
        Animation = GetJsonValue(json, "Animation");
    }
}
