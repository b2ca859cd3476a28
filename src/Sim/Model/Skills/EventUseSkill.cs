namespace Ringfall.Sim.Model.Skills;

/// <summary>A player has used the active skill.</summary>
[Event(54, EventDelivery.Unsynced)]
public sealed partial class EventUseSkill
{
    public EntityHandle Player;
    public UpgradeID Skill;
}
