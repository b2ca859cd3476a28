using Ringfall.Content.Models.Characters;
using Ringfall.Content.Models.Things;

namespace Ringfall.Content.Models.Icons;

/// <summary>
/// The square pictures made from models, by address: "Icons/" or, for a skin's head alone, "Heads/", and then the id. A skin's two
/// pictures come in each skin colour too, under their address, "/" and the colour's id.
/// </summary>
public static class ModelIcons
{
    const int Size = 256;
    const int LargeSize = 384;

    public static readonly IReadOnlyDictionary<string, Lazy<Texture>> All =
        Painters().ToDictionary(icon => icon.Address, icon => new Lazy<Texture>(icon.Paint));

    /// <summary>Painted when first shown, not ahead: there are many, and a match shows a few.</summary>
    public static readonly IReadOnlyDictionary<string, Lazy<Texture>> InSkinColors =
        SkinColorPainters().ToDictionary(icon => icon.Address, icon => new Lazy<Texture>(icon.Paint));

    static IEnumerable<(string Address, Func<Texture> Paint)> Painters() =>
    [
        .. Cast.Skins.Select(skin => Icon($"Icons/{skin.Id}", () => Portrait(skin))),
        .. Cast.Skins.Select(skin => Icon($"Heads/{skin.Id}", () => Head(skin))),
        .. Family(ThingModels.Weapons, gun => gun.TurnY(98).TurnX(-10).TurnZ(24)),
        .. Family(ThingModels.Items, item => Facing(item, 22, 14)),
        .. Family(Gliders.Canopies, canopy => Facing(canopy, 24, 42)),
        .. Family(Emoticons.All, face => Facing(face, 0, 0)),
        .. Chests.Offers.Select(
            offer => Icon($"Icons/{offer.Key}", () => IconPainter.Paint(Facing(Chests.Of(offer.Value), 28, 18), LargeSize))),
    ];

    static IEnumerable<(string Address, Func<Texture> Paint)> SkinColorPainters() =>
        from skin in Cast.Skins
        from tone in SkinTones.All.Index()
        from icon in (IEnumerable<(string, Func<Texture>)>)
        [
            Icon($"Icons/{skin.Id}/{tone.Index}", () => Portrait(skin, tone.Item)),
            Icon($"Heads/{skin.Id}/{tone.Index}", () => Head(skin, tone.Item)),
        ]
        select icon;

    static Texture Head(Skin skin, Color? tone = null) => IconPainter.Paint(Facing(InTone(skin.Head(Clay.Fine), tone), 14, 2), Size);

    static IEnumerable<(string, Func<Texture>)> Family(IReadOnlyDictionary<string, Func<Shape>> models, Func<Shape, Shape> pose) =>
        models.Select(model => Icon($"Icons/{model.Key}", () => IconPainter.Paint(pose(model.Value()), Size)));

    static (string, Func<Texture>) Icon(string address, Func<Texture> paint) => (address, paint);

    /// <summary>Head and shoulders, cut off by the picture's lower edge.</summary>
    static Texture Portrait(Skin skin, Color? tone = null) =>
        IconPainter.Paint(Facing(InTone(skin.Bust(Clay.Fine), tone), 14, 0), LargeSize, new Vector2(0, 1.56f), 1.6f);

    static Shape InTone(Shape model, Color? tone) => tone is { } paint ? model.Painted(paint) : model;

    static Shape Facing(Shape model, float yaw, float lookDown) => model.TurnY(180 + yaw).TurnX(-lookDown);
}
