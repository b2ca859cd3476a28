namespace Ringfall.Tools.Perks;

/// <summary>A running trial: its frame, the subject and rival by entity, and the perks that the match told of.</summary>
sealed class PerkTrial
{
    readonly HashSet<PerkItem> acted = [];

    public PerkTrial(HeadlessMatch match)
    {
        Match = match;
        match.EventRaised += raised =>
        {
            if (raised is EventPerkActed told && told.Player == Subject)
                acted.Add(told.Perk);
        };
    }

    public HeadlessMatch Match { get; }

    public Frame Frame => Match.Frame;

    public EntityHandle Subject => Frame.FindPlayer(0);

    public EntityHandle Rival => Frame.FindPlayer(1);

    public bool IsGliding => Frame.Get<PlayerComponent>(Subject).IsParachuting || Frame.Get<PlayerComponent>(Rival).IsParachuting;

    /// <summary>Whether the match has told that the subject's perk acted.</summary>
    public bool HasActed(PerkItem perk) => acted.Contains(perk);

    public ref HealthController Health(EntityHandle player) => ref Frame.Get<HealthController>(player);

    public PerkTrial Step(int ticks = 1)
    {
        for (var i = 0; i < ticks; i++)
            Match.Step();

        return this;
    }

    /// <summary>A hit that nobody is credited with, as the ring's or a fall's would be.</summary>
    public PerkTrial Hurt(EntityHandle player, Fixed damage)
    {
        HealthSystem.ApplyWorldDamage(Frame, player, FixedVector3.Up, WeaponID.PISTOL, damage);
        return this;
    }

    /// <summary>Turns the subject, standing, to face a direction in degrees: 0 is +x, 90 is +z.</summary>
    public PerkTrial Face(int degrees)
    {
        Match.SetInput(0, new Input { MoveDirection = degrees });
        return Step();
    }

    /// <summary>Moves the ring, at its smallest, far off to one side, which leaves both players outside it.</summary>
    public PerkTrial LeaveOutsideTheRing()
    {
        foreach (var ring in Frame.All<RingController>())
        {
            (ring.Component.Radius, ring.Component.TargetPosition) = (ring.Component.EndRadius, new FixedVector3(30, 0, -30));
        }

        return Step();
    }

    public PerkTrial Hit(EntityHandle shooter, EntityHandle victim, FixedVector3 direction, Fixed damage)
    {
        Frame.Signals.ApplyDamage(shooter, victim, direction, WeaponID.PISTOL, damage, headShot: 0, critical: false);
        return this;
    }
}
