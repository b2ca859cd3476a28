/*
 * Declares a signal that passes the frame and a depth.
 */
namespace Ringfall.Rollback.Tests.Toy;

[Signal]
public interface ISignalPoke
{
    void Poke(ToyFrame f, int depth);
}
