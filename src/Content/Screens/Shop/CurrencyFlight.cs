using Ringfall.Client.Menus.Shop.Rewards;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens.Shop;

/// <summary>Icons that fly into a counter when a screen opens after a gain.</summary>
public static class CurrencyFlight
{
    /// <summary>A layer to put last on a screen. The icons set out from its middle.</summary>
    /// <param name="currency">The preference under which the gain is noted.</param>
    public static CurrencyAnimationController Build(string currency, string icon, SceneObject counter)
    {
        var start = Box().CenteredAt(Anchor.Center, 0, -80);
        return Layer(start).Named($"{currency} flight").Add(new CurrencyAnimationController
        {
            triggerKey = currency,
            sprite = Sprite.Load(icon),
            currencyPrefab = () => Icon(sprite: null, 72),
            start = start,
            end = counter.Node,
            travelScaleCurve = Curve.Linear((0, 1), (1, 0.8f)),
            spawnCount = 8,
            spawnRadius = 130,
            endRadius = 10,
            minSpawnInterval = 0.04f,
            maxSpawnInterval = 0.1f,
            travelTime = 0.8f,
        });
    }
}
