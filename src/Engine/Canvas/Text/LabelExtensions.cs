namespace Ringfall.Engine.Canvas.Text;

/// <summary>Fluent settings of a label.</summary>
public static class LabelExtensions
{
    extension(Label label)
    {
        /// <summary>Shows a term, and follows the language from then on. Call it again to show another.</summary>
        public Label Localized(string term, params object?[] arguments)
        {
            var localized = label.Get<LocalizedText>() ?? label.Node.Add(new LocalizedText());
            localized.Enabled = true;
            localized.Show(term, arguments);
            return label;
        }

        public Label Wrapped()
        {
            label.Wraps = true;
            return label;
        }

        public Label Rich()
        {
            label.IsRich = true;
            return label;
        }
    }
}
