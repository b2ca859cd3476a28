namespace Ringfall.Engine.Canvas;

/// <summary>
/// The building blocks of a layout.
/// Import them with <c>using static</c>, and dress them with <see cref="WidgetExtensions"/>.
/// </summary>
public static class Ui
{
    /// <summary>A screen canvas of 1920 by 1080 units, or more if the window has another shape.</summary>
    public static Widget ScreenCanvas(int sortOrder, params IEnumerable<SceneObject?> parts) =>
        new Widget("Canvas").With(new CanvasRoot { SortOrder = sortOrder }).With(parts);

    /// <summary>A bare rectangle, whose children follow their own anchors.</summary>
    public static Widget Box(params IEnumerable<SceneObject?> parts) => new Widget().With(parts);

    /// <summary>A box that fills its parent.</summary>
    public static Widget Layer(params IEnumerable<SceneObject?> parts) => Box(parts).Fill();

    public static Widget Row(params IEnumerable<SceneObject?> parts) => Box(new LineLayout { IsVertical = false }).With(parts);

    public static Widget Column(params IEnumerable<SceneObject?> parts) => Box(new LineLayout { IsVertical = true }).With(parts);

    /// <summary>
    /// Children on top of each other, as large as the largest.
    /// One that fills it is a backdrop, which padding leaves alone.
    /// </summary>
    public static Widget Stack(params IEnumerable<SceneObject?> parts) => Box(new StackLayout()).With(parts);

    /// <summary>Equal cells, row by row. With 0 columns, a row takes as many as fit.</summary>
    public static Widget Grid(int columns, float cellWidth, float cellHeight, params IEnumerable<SceneObject?> parts) =>
        Box(new GridLayout { Columns = columns, CellSize = new Vector2(cellWidth, cellHeight) }).With(parts);

    /// <summary>Takes up the spare room of a row or a column.</summary>
    public static Widget Spacer() => Box().Growing();

    public static Widget Spacer(float size) => Box().Sized(size);

    public static Image Solid(Color color) => On(new Image { Color = color });

    public static Image Picture(Sprite? sprite) => On(new Image { Sprite = sprite, IsBlankWithoutSprite = true });

    /// <summary>A sprite in a square, keeping its proportions.</summary>
    public static Image Icon(Sprite? sprite, float size) =>
        On(new Image { Sprite = sprite, IsBlankWithoutSprite = true, KeepsAspect = true, BlocksPointer = false }).Sized(size);

    /// <summary>The sprite at an address; data/icons/coin.svg is "coin".</summary>
    public static Image Icon(string address, float size) => Icon(Sprite.Load(address), size).Named(address);

    /// <summary>Invisible, but the pointer hits it.</summary>
    public static Image HitArea() => Solid(Color.Clear).Fill();

    public static Label Text(string text, float size, TextStyle? style = null) =>
        On(new Label { Text = text, FontSize = size, Style = style ?? TextStyle.Plain });

    /// <summary>A clipped view on a column or a grid, which grows downward with its children.</summary>
    public static ScrollView ScrollDown(Widget content) =>
        On(new ScrollView { Content = content.At(Anchor.Top).FillWidth(), IsVertical = true }).With(new Mask(), content);

    /// <summary>A clipped view on a row, which grows to the right with its children.</summary>
    public static ScrollView ScrollAcross(Widget content) =>
        On(new ScrollView { Content = content.At(Anchor.Left).FillHeight(), IsVertical = false }).With(new Mask(), content);

    /// <summary>Gives a component a widget of its own, so that it can be placed like one.</summary>
    public static T On<T>(T component) where T : Component => new Widget(typeof(T).Name).Add(component);
}
