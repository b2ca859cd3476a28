namespace Ringfall.Client.Menus.Shop;

/// <summary>A ring that masks a screen's cover. It starts so thick that it has no hole, and thins until the stage shows through.</summary>
static class Iris
{
    const float RadiusScale = 3;

    public static void Shut(this UICircle iris, float thickness)
    {
        (iris.Node.Active, iris.radiusScale, iris.borderThickness) = (true, RadiusScale, thickness);
        iris.SetMasking(true);
    }

    public static void SetMasking(this UICircle iris, bool isOn) => iris.Enabled = iris.Require<Mask>().Enabled = isOn;

    /// <summary>Opens the iris and then hides it, with the cover that it masks.</summary>
    public static IActionSequence OpenIris(this IActionSequence after, UICircle iris, float thickness, float seconds) =>
        after.Animate(seconds, LINEAR, t => iris.borderThickness = thickness * (1 - t)).Disable(iris);
}
