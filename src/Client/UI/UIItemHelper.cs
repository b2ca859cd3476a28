namespace Ringfall.Client.UI;

/// <summary>The parts of a templated item, by position. The code that fills an item says which position is what.</summary>
public sealed class UIItemHelper : Component
{
    public IReadOnlyList<Node> objects = [];
    public IReadOnlyList<Label> labels = [];
    public IReadOnlyList<Image> images = [];
    public IReadOnlyList<Graphic> graphics = [];

    public FadeGroup canvasGroup => Get<FadeGroup>() ?? Node.Add(new FadeGroup());
}
