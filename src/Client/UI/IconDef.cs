namespace Ringfall.Client.UI;

/// <summary>An icon, and the id that it is looked up by. Its picture is only made when it is first shown.</summary>
public sealed record IconDef(string ID, string Address)
{
    public Sprite icon => Sprite.Load(Address);
}
