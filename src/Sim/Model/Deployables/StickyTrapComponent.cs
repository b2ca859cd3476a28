namespace Ringfall.Sim.Model.Deployables;

/// <summary>A trap that slows and hurts whoever stands in it.</summary>
[Component(hashSeed: 383)]
public partial struct StickyTrapComponent
{
    public int LastDamageFrame;
    public int LastSearchFrame;
    public FrameList<EntityHandle> AffectedPlayers;

    public void ClearPointers(FrameBase frame, EntityHandle entity) => AffectedPlayers = default;
}
