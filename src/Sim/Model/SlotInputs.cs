using System.Runtime.CompilerServices;

namespace Ringfall.Sim.Model;

/// <summary>The stored input of every player slot.</summary>
[InlineArray(Input.MAX_COUNT)]
public struct SlotInputs
{
    Input first;
}
