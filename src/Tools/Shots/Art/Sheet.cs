namespace Ringfall.Tools.Shots.Art;

/// <summary>Models side by side in a grid, all seen from the same angle.</summary>
static class Sheet
{
    /// <param name="cell">The room for each model, which stands a little above the middle of its cell's floor.</param>
    /// <param name="pitch">How steeply the camera looks down.</param>
    public static Node Show(IReadOnlyList<Node> models, int columns, Vector2 cell, float pitch, Color background)
    {
        var rows = (models.Count + columns - 1) / columns;
        var view = Quaternion.Euler(pitch, 0, 0);
        for (var i = 0; i < models.Count; i++)
        {
            var place = new Vector2(i % columns - (columns - 1) / 2f, rows / 2f - i / columns - 0.88f) * cell;
            models[i].LocalPosition += view * place.XY0;
        }

        var halfHeight = MathF.Max(rows * cell.Y, columns * cell.X * Screen.Height / Screen.Width) / 2;
        var camera = new Camera { IsMain = true, IsOrthographic = true, OrthographicSize = halfHeight, Background = background };
        var sheet = new Node("Sheet").With(
            new Node("Camera") { LocalRotation = view, LocalPosition = view * Vector3.Back * 20 }.With(camera),
            new Node("Sun") { LocalRotation = Sunlight.UsualRotation }.With(new Sunlight { CastsShadows = false })).With(models);
        Scene.Add(sheet);
        return sheet;
    }
}
