namespace Ringfall.Sim.Assets.World;

/// <summary>The two strings that go into a match-result hash. The server checks results with the same two.</summary>
public sealed class ResultHashKeys
{
    public string First = "";
    public string Second = "";
}
