/*
 * Turns a digit key into a list index and leaves just the variant at that index active;
 * SelectObject can also be called directly.
 */
namespace Ringfall.Client.Telemetry.Tools.Mockups.Playing;

/// <summary>Shows one of several variants, chosen with the digits 1 to 5.</summary>
public sealed class MockupObjectSelector : MockupTool
{
    const int Keys = 5;

    public List<Node> selectedableObjects = [];

    public void SelectObject(int objectIndex)
    {
        // Leaves before anything is switched: with three variants, digit 4 gives index 3 and the
        // current one stays.
        if (objectIndex < 0 || objectIndex >= selectedableObjects.Count)
            return;

        foreach (var (index, variant) in selectedableObjects.Index())
            variant.Active = index == objectIndex;
    }

    protected override void OnUpdate()
    {
        for (var index = 0; index < Keys; index++)
        {
            // Relies on the digit keys having consecutive values in Key.
            if (Keyboard.WasPressed(Key.Digit1 + index))
                SelectObject(index);
        }
    }
}
