namespace Ringfall.Content.Match;

/// <summary>Stretches a camera's shadows down to the ground while it is high above it.</summary>
sealed class ShadowReach : Component
{
    /// <summary>The range changes in steps, since every change of it makes the shadows' edges jump.</summary>
    const float Step = 8;

    const float NearestShare = 0.55f;
    const float FarthestShare = 1.6f;

    protected override void OnLateUpdate()
    {
        var toGround = MathF.Round(Node.Position.Y / -Node.Forward.Y / Step - 0.25f) * Step;
        Require<Camera>().ShadowRange = (toGround * NearestShare, toGround * FarthestShare);
    }
}
