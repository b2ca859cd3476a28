namespace Ringfall.Content.Kit;

/// <summary>Fluent touches from the kit.</summary>
public static class KitExtensions
{
    extension(Label label)
    {
        /// <summary>Turns upright text, which is made for cream, into its counterpart for navy.</summary>
        public Label OnDark() => label.Tinted(label.Color == Tones.Muted ? Tones.Mist : Palette.Cream);

        /// <summary>White with an ink outline, for upright text over the world or over a picture.</summary>
        public Label Outlined()
        {
            label.Style = TypeScale.Outlined;
            return label.Tinted(Palette.White);
        }

        /// <summary>Shows a text that is no term, such as a number or a name.</summary>
        public Label Saying(string text)
        {
            label.Text = text;
            return label;
        }
    }

    extension<T>(T thing) where T : SceneObject
    {
        /// <summary>Lays it on the top-right corner of its parent, half outside: the place of a badge.</summary>
        public T OnCorner() => thing.Floating().CenteredAt(Anchor.TopRight, -Metrics.TinyGap, -Metrics.TinyGap);

        /// <summary>Lets it fade as a whole.</summary>
        public T Fading(float alpha = 1) => thing.With(new FadeGroup { Alpha = alpha });

        /// <summary>Lets the pointer through it and everything on it.</summary>
        public T Untouchable() => thing.With(new FadeGroup { BlocksPointer = false });

        /// <summary>Makes a click lead to a screen of the menu.</summary>
        public T LeadsTo(string menuState) =>
            thing.With(new Client.Menus.MenuLink { menuState = menuState }.As(out var link)).Does(link.ActivateLink);
    }
}
