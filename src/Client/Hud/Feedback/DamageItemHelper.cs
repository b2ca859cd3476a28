namespace Ringfall.Client.Hud.Feedback;

/// <summary>One floating damage number.</summary>
public sealed class DamageItemHelper
{
    public const float Life = 0.6f;

    public bool isActive;

    /// <summary>Always positive: the sum of the hits that were merged into it.</summary>
    public Fixed damageAmount;
    public float lifeTime;
    public Vector3 position;
    public Vector3 velocity;

    /// <summary>In degrees, about the screen's normal.</summary>
    public float rotation;
    public float size;

    /// <summary>How strongly it is pulled down. Only a replay's numbers are.</summary>
    public float distanceMultiplier;
    public bool isHeadshot;
    public bool isHeadshotPerk;
    public bool isCritical;
    public WeaponID weaponID;

    public void Move(float dt)
    {
        var youth = Scalar.Clamp01(lifeTime / Life);
        velocity.Y += distanceMultiplier * dt * (19 * youth - 20);
        velocity *= 1 - dt * 5 * youth;
        position += velocity * dt;

        lifeTime -= dt;
        var age = 1 - lifeTime / Life;
        rotation = Scalar.LerpClamped(8, -20, age);
        size = Scalar.LerpClamped(28, 5, Easing.SineIn(age));
        isActive = lifeTime > 0;
    }
}
