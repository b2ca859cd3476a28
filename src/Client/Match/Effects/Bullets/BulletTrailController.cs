/*
 * Moves a head node and a two-point line from the barrel to the hit. SetupTarget stores the end
 * points and calls Setup, which derives the times and lengths; SetVisuals must come after, since
 * it multiplies the trail length that Setup has set. OnLateUpdate then carries t from 0 to 1, and
 * Place redraws, until the disposer hides the node.
 */
using Ringfall.Engine.Particles;

namespace Ringfall.Client.Match.Effects.Bullets;

/// <summary>The streak of a shot that has no entity: it flies from the barrel to the hit at the weapon's bullet speed.</summary>
public sealed class BulletTrailController : Component
{
    const float ShortestLife = 0.033f;
    const float BarrelLift = 0.1f;
    const float GapBehindHead = 0.15f;
    const float CriticalLengthening = 5;

    public required LineRenderer line;
    public required EffectObjectDisposer disposer;

    /// <summary>Carried at the bullet's head.</summary>
    public required Node effectRoot;

    public required ParticleEmitter bulletMesh;
    public required ParticleEmitter glow;

    Node? targetTransform;
    Vector3 targetPosition;
    Vector3 originPos;
    Vector3 B;
    float dist;
    float travelTime;
    float trailLength;
    float timer;
    float t;

    /// <param name="targetPos">An offset from the target if there is one, else a point of the world.</param>
    public void SetupTarget(WeaponDef weapon, Node? target, Vector3 origin, Vector3 targetPos)
    {
        (targetTransform, targetPosition, B) = (target, target?.Position ?? default, targetPos);
        // Set before Setup, whose call to Place already draws from it.
        originPos = origin + Vector3.Up * BarrelLift;
        Setup(weapon, Vector3.Distance(origin, targetPosition + B));
    }

    /// <summary>
    /// A distance of 20 at a bullet speed of 40 takes 0.5 seconds. The floor under dist keeps Place
    /// from dividing by zero.
    /// </summary>
    public void Setup(WeaponDef weapon, float distance)
    {
        (timer, t, dist) = (0, 0, MathF.Max(distance, float.Epsilon));
        travelTime = dist / weapon.bulletSpeed.ToFloat();
        trailLength = weapon.trailLength.ToFloat();
        line.WidthMultiplier = weapon.trailWidth.ToFloat();
        Place();
    }

    public void SetVisuals(UpgradeID modifier, bool isCritical)
    {
        var effects = EffectsManager.Instance;
        var visual = effects.GetBulletVisualDef(modifier);
        trailLength *= isCritical ? CriticalLengthening : 1;
        glow.StartColor = line.EndColor = isCritical ? effects.critColor : visual.TrailColor;
        line.StartColor = line.EndColor.WithAlpha(0);
        bulletMesh.StartColor = isCritical ? effects.critColor : visual.BulletColor;
    }

    protected override void OnLateUpdate()
    {
        // Tested before the timer moves on, so that the streak is seen at the hit, and a very
        // short shot outlasts ShortestLife.
        if (t >= 1 && timer > ShortestLife)
        {
            disposer.Dispose();
            return;
        }

        timer += Clock.Delta;
        t = Scalar.Clamp01(timer / travelTime);
        // Once the target is gone, its last known position stays the goal.
        if (targetTransform.Exists)
            targetPosition = targetTransform.Position;

        Place();
    }

    void Place()
    {
        var path = targetPosition + B - originPos;
        effectRoot.Position = originPos + path * t;
        effectRoot.Rotation = Quaternion.LookRotation(path);
        line.Points.Clear();
        // With dist 20, trailLength 5 and t 0.5, the tail lies at 0.25 of the path. The clamp
        // holds it at the barrel until the head is further off than trailLength.
        line.Points.Add(originPos + path * Scalar.Clamp01(t - trailLength / dist));
        line.Points.Add(effectRoot.Position - path.Normalized * GapBehindHead);
    }
}
