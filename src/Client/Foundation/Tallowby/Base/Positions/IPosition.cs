namespace Ringfall.Client.Foundation.Tallowby.Base.Positions;

/// <summary>A cell of an integer grid. Distances are truncated.</summary>
public interface IPosition
{
    Vector3 ToVector();

    int GetDistanceTo(IPosition other);

    int GetSqrDistanceTo(IPosition other);

    int GetManhattanDistanceTo(IPosition other);

    int GetSqrManhattanDistanceTo(IPosition other);
}
