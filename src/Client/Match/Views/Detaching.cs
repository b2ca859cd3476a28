namespace Ringfall.Client.Match.Views;

/// <summary>Lets nodes stay behind, where they stand, when their parent moves on or goes.</summary>
public static class Detaching
{
    extension(Node node)
    {
        public void Detach() => node.SetParent(null, keepWorldPose: true);

        public void DetachChildren()
        {
            while (node.Children.Count > 0)
                node.Children[^1].Detach();
        }
    }
}
