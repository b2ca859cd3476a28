namespace Ringfall.Content.Stage;

/// <summary>Puts scenery away for as long as a set that takes its place is up.</summary>
public sealed class Curtain(Node scenery) : Component
{
    protected override void OnEnable() => scenery.Active = false;

    protected override void OnDisable()
    {
        if (scenery.Exists)
            scenery.Active = true;
    }
}
