namespace Ringfall.Sim.Model.Loot;

/// <summary>A corpse has come to rest and gives up what it carried.</summary>
[Signal]
public interface ISignalPlayerKillLoot
{
    void PlayerKillLoot(Frame f, EntityHandle entity, EntityHandle killer);
}
