using Ringfall.Content.Models.Characters;
using Ringfall.Content.Models.Things;

namespace Ringfall.Content.Models.Icons;

/// <summary>The square pictures made from models, by address: "Icons/" or, for a skin's head alone, "Heads/", and then the id.</summary>
public static class ModelIcons
{
    const int Size = 256;
    const int LargeSize = 384;

    public static readonly IReadOnlyDictionary<string, Lazy<Texture>> All =
        Painters().ToDictionary(icon => icon.Address, icon => new Lazy<Texture>(icon.Paint));

    static IEnumerable<(string Address, Func<Texture> Paint)> Painters() =>
    [
        .. Cast.Skins.Select(skin => Icon($"Icons/{skin.Id}", () => Portrait(skin))),
        .. Cast.Skins.Select(skin => Icon($"Heads/{skin.Id}", () => IconPainter.Paint(Facing(skin.Head(Clay.Fine), 14, 2), Size))),
        .. Family(ThingModels.Weapons, gun => gun.TurnY(98).TurnX(-10).TurnZ(24)),
        .. Family(ThingModels.Items, item => Facing(item, 22, 14)),
        .. Family(Gliders.Canopies, canopy => Facing(canopy, 24, 42)),
        .. Family(Emoticons.All, face => Facing(face, 0, 0)),
        .. Chests.Offers.Select(
            offer => Icon($"Icons/{offer.Key}", () => IconPainter.Paint(Facing(Chests.Of(offer.Value), 28, 18), LargeSize))),
    ];

    static IEnumerable<(string, Func<Texture>)> Family(IReadOnlyDictionary<string, Func<Shape>> models, Func<Shape, Shape> pose) =>
        models.Select(model => Icon($"Icons/{model.Key}", () => IconPainter.Paint(pose(model.Value()), Size)));

    static (string, Func<Texture>) Icon(string address, Func<Texture> paint) => (address, paint);

    /// <summary>Head and shoulders, cut off by the picture's lower edge.</summary>
    static Texture Portrait(Skin skin) => IconPainter.Paint(Facing(skin.Bust(Clay.Fine), 14, 0), LargeSize, new Vector2(0, 1.56f), 1.6f);

    static Shape Facing(Shape model, float yaw, float lookDown) => model.TurnY(180 + yaw).TurnX(-lookDown);
}
