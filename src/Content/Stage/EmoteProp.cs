using Ringfall.Engine.Animation;

namespace Ringfall.Content.Stage;

/// <summary>Shows a prop for as long as a character plays one animation.</summary>
public sealed class EmoteProp(Animator animator, string state, Node prop) : Component
{
    protected override void OnLateUpdate() => prop.Active = animator.State == state;
}
