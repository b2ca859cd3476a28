using static Ringfall.Rollback.Maths.FixedVector2;

namespace Ringfall.Rollback.Navigation;

/// <summary>Pulls a path through a row of portals taut, like a string.</summary>
static class Funnel
{
    /// <summary>Lists where the shortest line from the start bends on its way to the last portal, which is a single point.</summary>
    public static void Straighten(FixedVector2 start, List<Portal> portals, List<FixedVector2> corners)
    {
        corners.Clear();
        var apex = start;
        for (var next = 0; TryFindCorner(apex, portals, ref next, out var corner); apex = corner)
        {
            if (corner != apex && corner != portals[^1].Left)
                corners.Add(corner);
        }
    }

    /// <summary>Narrows the view from the apex portal by portal, until one of its sides crosses the other: the path bends there.</summary>
    static bool TryFindCorner(FixedVector2 apex, List<Portal> portals, ref int next, out FixedVector2 corner)
    {
        while (next < portals.Count && Turn(apex, portals[next].Right, portals[next].Left) == 0 && IsBetween(apex, portals[next]))
            next++;

        var (left, right) = (next, next);
        for (var i = next + 1; i < portals.Count; i++)
        {
            var narrowsRight = Turn(apex, portals[right].Right, portals[i].Right) >= 0;
            if (narrowsRight && Turn(apex, portals[left].Left, portals[i].Right) > 0)
            {
                (corner, next) = (portals[left].Left, left + 1);
                return true;
            }

            var narrowsLeft = Turn(apex, portals[left].Left, portals[i].Left) <= 0;
            if (narrowsLeft && Turn(apex, portals[right].Right, portals[i].Left) < 0)
            {
                (corner, next) = (portals[right].Right, right + 1);
                return true;
            }

            right = narrowsRight ? i : right;
            left = narrowsLeft ? i : left;
        }

        corner = default;
        return false;
    }

    static bool IsBetween(FixedVector2 point, Portal portal) => Dot(portal.Left - point, portal.Right - point) <= 0;
}
