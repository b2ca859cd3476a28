/*
 * Writes term files for two languages into a temporary data folder and checks what labels show
 * after a switch of language. Each language has its own folder under "terms", and the files must
 * exist before DataFolder.Root is set and the labels are shown.
 */
using Ringfall.Engine.Tests.Canvas;

namespace Ringfall.Engine.Tests.Localization;

public class TermsTests
{
    [Fact]
    public void Labels_follow_the_language_and_a_missing_term_is_shown_and_counted()
    {
        using var data = new TempFolder();
        var root = data.Path;
        Write(root, "English", """{ "HELLO": "Hello {0}", "BYE": "Bye" }""");
        Write(root, "Spanish", """{ "HELLO": "Hola {0}" }""");

        Isolated.Run(() =>
        {
            DataFolder.Root = root;
            // The second label is inactive during the switch, so it has to catch up when it is
            // activated.
            Label[] labels = [Shown("HELLO"), Shown("HELLO").Inactive(), Shown("BYE"), Shown("NOPE")];
            Bench.Show(labels);

            Terms.Language = "Spanish";
            labels[1].Node.Active = true;

            // "BYE" is missing in Spanish and falls back to English; "NOPE" is in neither, so its
            // key is shown in brackets.
            Assert.Equal(["Hola Pip", "Hola Pip", "Bye", "[NOPE]"], labels.Select(label => label.Text));
            Assert.Equal(["term \"NOPE\""], Log.MissingContent);
        });
    }

    static Label Shown(string term) => Ui.Text("", 20).Localized(term, "Pip");

    static void Write(string root, string language, string json) =>
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(root, "terms", language)).FullName, "test.json"), json);
}
