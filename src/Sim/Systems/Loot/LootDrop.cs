namespace Ringfall.Sim.Systems.Loot;

/// <summary>The pickups that burst out of one box or one body, each in another direction.</summary>
struct LootDrop
{
    const int AngleJitter = 10;
    const int UpwardSpeed = 4;

    readonly Frame f;
    readonly FixedVector3 position;
    readonly int maxDrops;
    int dropIndex;

    public LootDrop(Frame f, FixedVector3 position, LootConfig limits)
    {
        this.f = f;
        this.position = position;
        maxDrops = limits.LimitLootDrops ? limits.MaxLootDrops : int.MaxValue;
        RandomizeDropDirection(f);
    }

    /// <summary>In an order that sends consecutive drops far apart.</summary>
    static ReadOnlySpan<int> dropAngles => [0, 120, 240, 300, 30, 210, 330, 60, 90, 150, 180, 270];

    /// <summary>For what a player lets go of in exchange for a pickup: up, and to the side away from that pickup.</summary>
    public static FixedVector3 VelocityAside(in Transform3D holder, FixedVector3 pickupPosition) =>
        FixedVector3.Up * 5 + holder.Right * FixedMath.Sign(FixedVector3.Dot(holder.Position - pickupPosition, holder.Right)) * 3;

    /// <summary>In degrees.</summary>
    public readonly Fixed GetRandomDropAngle() =>
        f.RNG.NextInt(-AngleJitter, AngleJitter) + dropAngles[(dropIndex + f.Global.DropDirectionIndex) % dropAngles.Length];

    /// <summary>Counts one more drop, and says how it flies.</summary>
    public FixedVector3 NextVelocity()
    {
        var direction = Directions.Facing(GetRandomDropAngle());
        dropIndex++;
        return (direction * f.RNG.NextFixed(2, 4)) with { Y = UpwardSpeed };
    }

    public void DropLootFromCategory(LootCategory category)
    {
        var draws = f.RNG.NextIntInclusive(category.ItemCountMin, category.ItemCountMax);
        for (; draws > 0 && dropIndex < maxDrops && GetRandomItem(category) is { } chance; draws--)
        {
            var amount = Math.Min(f.RNG.NextIntInclusive(chance.AmountMin, chance.AmountMax), maxDrops - dropIndex);
            for (var i = 0; i < amount; i++)
                PickupFactory.Throw(f, chance.PickupDef.Id, position, NextVelocity(), chance.Tier);
        }
    }

    /// <summary>One pickup of the category, beyond the limit of drops. False when the category had nothing to give.</summary>
    public bool DropOneMore(LootCategory category)
    {
        if (GetRandomItem(category) is not { } chance)
            return false;

        PickupFactory.Throw(f, chance.PickupDef.Id, position, NextVelocity(), chance.Tier);
        return true;
    }

    static void RandomizeDropDirection(Frame f) => f.Global.DropDirectionIndex = f.RNG.NextInt(0, 100);

    readonly LootChance? GetRandomItem(LootCategory category)
    {
        var total = 0;
        foreach (var item in category.Items)
            total += item.ChanceCount;

        var ticket = Math.Min(FixedMath.FloorToInt(f.RNG.NextFixed(0, total)), total - 1);
        foreach (var item in category.Items)
        {
            ticket -= item.ChanceCount;
            if (ticket < 0)
                return item;
        }

        f.Log.Error("get random item fallback first item!");
        return null;
    }
}
