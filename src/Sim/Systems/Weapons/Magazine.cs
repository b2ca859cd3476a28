namespace Ringfall.Sim.Systems.Weapons;

/// <summary>The magazine of a held gun. It refills by itself, a section at a time, whenever its owner pauses.</summary>
readonly ref struct Magazine
{
    readonly ref WeaponController weapon;
    readonly WeaponDef def;
    readonly WeaponTierSettings tier;

    public Magazine(ref WeaponController weapon, WeaponDef def)
    {
        this.weapon = ref weapon;
        this.def = def;
        tier = def.tierSettings[weapon.WeaponTier];
    }

    int Capacity => tier.ClipSize + weapon.AdditionalClipSize;
    int Section => def.ClipSectionBullets;

    /// <summary>Readies a gun that was just taken, whatever state the last one was left in.</summary>
    public void Insert(int bullets)
    {
        bullets = Math.Max(0, Math.Min(bullets, Capacity));
        weapon.CurrentMagazine = bullets == tier.ClipSize ? Capacity : bullets;
        weapon.ReserveAmmo = 1;
        weapon.ShootingEnabled = true;
        weapon.BurstAmount = 0;
        weapon.BurstTimer = 0;
        StopReload();
    }

    /// <summary>Starts a reload in a pause, and breaks it off for a shot or a melee blow.</summary>
    public void Update(Frame f, EntityHandle entity, bool isTriggerHeld, bool hasMeleeContact)
    {
        if (isTriggerHeld && weapon.CurrentMagazine < Section && weapon.SprayStartingBullets < Section)
            weapon.ShootingEnabled = false;

        if ((isTriggerHeld && weapon.ShootingEnabled) || hasMeleeContact)
        {
            BreakOffReload();
            weapon.ReloadDelayTimer = 0;
            return;
        }

        var isDue = weapon.ReloadDelayTimer >= def.ReloadDelay || weapon.CurrentMagazine < 1;
        if (isDue && !weapon.Reloading && weapon.CurrentMagazine < Capacity && weapon.ReserveAmmo >= 1)
            Reload(f, entity);
        weapon.ReloadDelayTimer += f.DeltaTime;
    }

    public void AdvanceReload(Fixed deltaTime)
    {
        var isFirstOfSeveralSections = tier.ClipSize > Section && weapon.CurrentMagazine < Section;
        weapon.ReloadTimer += deltaTime * (weapon.ReloadSpeedMultiplier / (isFirstOfSeveralSections ? 2 : 1));
        if (weapon.ReloadTimer <= tier.ReloadTime)
            return;

        // The time past the section is kept for the next one: dropped, it would round every section up to a whole tick, which for a
        // gun that loads a bullet in three ticks swallows any quicker pace that does not save a whole tick.
        weapon.ReserveAmmo = 1;
        weapon.ReloadTimer -= tier.ReloadTime;
        Load(Section - weapon.CurrentMagazine % Section);
        weapon.Reloading = weapon.CurrentMagazine < Capacity;
        if (!weapon.Reloading)
            weapon.ReloadTimer = 0;
    }

    void Reload(Frame f, EntityHandle entity)
    {
        weapon.FireRateTimer = 0;
        weapon.BurstAmount = 0;
        weapon.BurstTimer = 0;
        weapon.Reloading = true;
        weapon.ReloadTimer = 0;
        weapon.shootTimer = -1;
        f.Events.WeaponReload(entity, weapon.WeaponID);
    }

    void BreakOffReload()
    {
        if (weapon.ReloadTimer > 0)
            Load(FixedMath.RoundToInt(weapon.ReloadTimer / tier.ReloadTime * Section));
        StopReload();
    }

    void StopReload()
    {
        weapon.Reloading = false;
        weapon.ReloadTimer = 0;
    }

    void Load(int bullets)
    {
        weapon.CurrentMagazine = Math.Min(weapon.CurrentMagazine + bullets, Capacity);
        if (weapon.CurrentMagazine >= Section)
            weapon.ShootingEnabled = true;
    }
}
