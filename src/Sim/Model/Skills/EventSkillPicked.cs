namespace Ringfall.Sim.Model.Skills;

/// <summary>A player's active skill has changed; to none, when its last charge was used.</summary>
[Event(4, EventDelivery.Synced)]
public sealed partial class EventSkillPicked
{
    public EntityHandle Player;
    public UpgradeID Skill;
}
