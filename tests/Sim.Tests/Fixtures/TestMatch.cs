using System.Reflection;

namespace Ringfall.Sim.Tests.Fixtures;

/// <summary>A running match that a test steers, with a record of its events. Slot 0 is "the player".</summary>
public sealed class TestMatch
{
    const int TicksPerSecond = 30;

    static readonly Func<object, object> Clone = typeof(object)
        .GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)! // Every object has it.
        .CreateDelegate<Func<object, object>>();

    readonly List<SimEvent> events = [];

    /// <summary>Runs the first tick, which creates the humans.</summary>
    public TestMatch(HeadlessMatch match)
    {
        Match = match;
        match.EventRaised += raised => events.Add((SimEvent)Clone(raised));
        match.Step();
        Players = [.. Enumerable.Range(0, Frame.PlayerCount).Select(Frame.FindPlayer)];
    }

    public HeadlessMatch Match { get; }

    public Frame Frame => Match.Frame;

    /// <summary>The humans' entities, by slot.</summary>
    public EntityHandle[] Players { get; }

    public EntityHandle Player => Players[0];

    public ref T Get<T>(int slot = 0) where T : unmanaged, IComponent => ref Frame.Get<T>(Players[slot]);

    public ref FixedVector3 Position(int slot = 0) => ref Get<Transform3D>(slot).Position;

    /// <summary>Copies of the events of one type so far.</summary>
    public List<T> Events<T>() where T : SimEvent => [.. events.OfType<T>()];

    public TestMatch Step(int ticks = 1)
    {
        for (var i = 0; i < ticks; i++)
            Match.Step();

        return this;
    }

    public TestMatch Run(double seconds) => Step((int)Math.Round(seconds * TicksPerSecond));

    public TestMatch RunUntil(Func<bool> condition, double withinSeconds = 30)
    {
        for (var ticks = 0; !condition(); ticks++)
        {
            Assert.True(ticks < withinSeconds * TicksPerSecond, $"The condition did not come true within {withinSeconds} s.");
            Match.Step();
        }

        return this;
    }

    /// <summary>Waits until every player has glided down. Without input, players face +x.</summary>
    public TestMatch Land() =>
        RunUntil(() => Frame.EntitiesWith<PlayerComponent>().ToList().All(player => !Frame.Get<PlayerComponent>(player).IsParachuting))
            .Step(5);

    /// <summary>Holds an input from now on.</summary>
    public TestMatch Hold(Input input, int slot = 0)
    {
        Match.SetInput(slot, input);
        return this;
    }

    /// <summary>Sends a command, and runs the tick that carries it out.</summary>
    public TestMatch Send(Command command, int slot = 0)
    {
        Match.Send(slot, command);
        return Step();
    }

    /// <summary>Deals a lethal hit, and runs the tick in which the player dies.</summary>
    public TestMatch Kill(int slot, EntityHandle killer = default)
    {
        Frame.Signals.ApplyDamage(killer, Players[slot], FixedVector3.Zero, WeaponID.PISTOL, 999, headShot: 0, critical: false);
        return Step();
    }
}
