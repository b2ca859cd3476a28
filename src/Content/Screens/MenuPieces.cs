using Ringfall.Client.Menus.Widgets;
using static Ringfall.Content.Kit.Metrics;
using static Ringfall.Content.Kit.UiKit;
using static Ringfall.Engine.Canvas.Ui;

namespace Ringfall.Content.Screens;

/// <summary>Pieces that several screens of the menu share.</summary>
public static class MenuPieces
{
    /// <summary>A screen needs one, late among its children.</summary>
    public static LockedFeaturePopup LockedNotice()
    {
        var text = Title("LOCKED_FEATURE");
        var plate = Chip(Icon("lock", MediumIcon), text, Icon("trophy", MediumIcon)).Padded(Margin, Gap).Untouchable();
        return Box(plate).Named("LockedNotice")
            .Add(new LockedFeaturePopup { animationRoot = plate.Require<FadeGroup>(), requirementText = text });
    }

    /// <summary>A wobbling badge for a button's corner. It starts hidden.</summary>
    public static Widget Alert(out Label count) =>
        Badge(out count).OnCorner().Inactive().As(out var badge).With(new ButtonNotifyAnimation { target = badge, speed = 4 });

    /// <summary>The player's name as label 0, and the level on the trophy road as label 1.</summary>
    public static UIItemHelper NameTag()
    {
        var medal = Disc(Palette.Sun, 64).With(Lead().Wide(48).As(out var level));
        return Chip(medal, Subheading().As(out var name)).Padded(new Edges(Gap, SmallGap, Margin, SmallGap))
            .Add(new UIItemHelper { labels = [name, level] });
    }

    /// <summary>A bar that only code moves.</summary>
    public static Slider Gauge(Color color, float height, Widget? handle = null)
    {
        var fill = BarFill(color);
        return BarTrack(fill, handle).Tall(height).FillWidth().Add(new Slider { Fill = fill, Handle = handle, Interactable = false });
    }
}
