namespace Ringfall.Client.Foundation.Loomfield.Actions;

/// <summary>Waits.</summary>
sealed class ActionDelay(float duration) : Action(target: null, duration);
