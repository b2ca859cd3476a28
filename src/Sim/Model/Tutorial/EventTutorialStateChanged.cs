namespace Ringfall.Sim.Model.Tutorial;

/// <summary>The tutorial has moved on a step, at the given match time.</summary>
[Event(44, EventDelivery.Synced)]
public sealed partial class EventTutorialStateChanged
{
    public TutorialStep FromState;
    public TutorialStep ToState;
    public Fixed Time;
}
