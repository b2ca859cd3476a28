/*
 * Counts kills one AddKill at a time: the first four each add an icon, the fifth folds the row
 * into its first icon marked x5, and later ones change just the number.
 */
namespace Ringfall.Client.Hud.Counters;

/// <summary>A skull for each kill; from the fifth on, one skull with a number.</summary>
public sealed class KillCountDisplay : HudComponent
{
    const int MostIcons = 4;

    public required Node killIconRoot;
    public required FadeGroup background;

    /// <summary>Its label 0 is the number.</summary>
    public required Func<UIItemHelper> killIconTemplate;

    readonly List<UIItemHelper> _killIcons = [];

    public int KillCount { get; private set; }

    public void AddKill()
    {
        background.Alpha = 1;
        if (++KillCount <= MostIcons)
        {
            var icon = killIconRoot.AddChild(killIconTemplate()).Scaled(0);
            icon.labels[0].Inactive();
            _killIcons.Add(icon);
            actionHandler.ScaleTo(icon, 1, 0.5f, SPRING_OUT);
            return;
        }

        // At the fifth kill this removes three icons; from the sixth the range is empty and
        // nothing is destroyed.
        foreach (var spare in _killIcons[1..])
            spare.Node.Destroy();
        _killIcons.RemoveRange(1, _killIcons.Count - 1);
        _killIcons[0].labels[0].Node.Active = true;
        _killIcons[0].labels[0].Text = $"x{KillCount}";
    }
}
