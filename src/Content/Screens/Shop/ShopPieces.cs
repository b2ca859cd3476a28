using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Shop;

/// <summary>What the shop's tiles, cards and popups are all made of.</summary>
public static class ShopPieces
{
    const int RayCount = 12;
    const float IrisSize = 1200;

    /// <summary>White rays that fade toward their ends.</summary>
    static readonly Sprite RaySprite = Sprite.Packed(new(() => Texture.Paint(384, 384, uv =>
    {
        var offset = uv * 2 - Vector2.One;
        var ray = Scalar.Clamp01(MathF.Sin(MathF.Atan2(offset.Y, offset.X) * RayCount) * offset.Length() * 10 + 0.5f);
        var reach = Scalar.Clamp01(1 - offset.Length());
        return Color.White * Scalar.Clamp01(reach * (ray * 2.2f + reach * 1.4f));
    })));

    public static Image Rays(float size) => Picture(RaySprite).Sized(size).ClickThrough().With(new Spinning(degreesPerSecond: 12));

    /// <summary>Fills its parent with a plate that shades from one colour at the top to another at the bottom.</summary>
    public static UIGradientDirectional Gradient(float cut, float margin = 0) =>
        Flat(Color.White, cut).Fill(margin).Node.Add(new UIGradientDirectional());

    /// <summary>Covers the stage until the ring that masks it thins away.</summary>
    public static UICircle Iris(params IEnumerable<SceneObject?> cover) =>
        On(new UICircle { border = true, BlocksPointer = false }).Sized(IrisSize)
            .With(new Mask { UsesGraphic = true }, Box(cover).Sized(3 * IrisSize));
}
