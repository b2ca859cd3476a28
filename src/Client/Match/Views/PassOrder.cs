namespace Ringfall.Client.Match.Views;

/// <summary>The order of the match's late updates. Whatever has none, such as the HUD, runs after all of these.</summary>
static class PassOrder
{
    public const int PlayerViews = -50;
    public const int PlayerRegistry = -40;
    public const int Camera = -30;
    public const int CameraShake = -20;
    public const int Characters = -10;
}
