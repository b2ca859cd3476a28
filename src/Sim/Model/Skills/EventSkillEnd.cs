namespace Ringfall.Sim.Model.Skills;

/// <summary>An active skill has worn off.</summary>
[Event(55, EventDelivery.Unsynced)]
public sealed partial class EventSkillEnd
{
    public EntityHandle Player;
    public UpgradeID Skill;
}
