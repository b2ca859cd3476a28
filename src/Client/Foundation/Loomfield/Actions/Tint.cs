namespace Ringfall.Client.Foundation.Loomfield.Actions;

/// <summary>The colour and opacity of whatever a node draws with. A node that draws nothing reads as clear and ignores writes.</summary>
readonly struct Tint(Node node)
{
    readonly FadeGroup? group = node.Get<FadeGroup>();
    readonly Graphic? graphic = node.Get<Graphic>();
    readonly Material? material = node.Get<MeshRenderer>()?.Material;

    public Color Color
    {
        get => graphic?.Color ?? material?.Color ?? Color.Clear;
        set
        {
            if (graphic is not null)
                graphic.Color = value;
            else
                material?.Color = value;
        }
    }

    public float Alpha
    {
        get => group?.Alpha ?? Color.A;
        set
        {
            if (group is not null)
                group.Alpha = value;
            else
                Color = Color.WithAlpha(value);
        }
    }
}
