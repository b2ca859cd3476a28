namespace Ringfall.Rollback.Frames;

/// <summary>
/// Marks an interface with one method, whose first parameter is the frame, as a signal. The generator adds the method to
/// <c>Frame.Signals</c>, where it calls every enabled system that implements the interface, at once and in list order.
/// </summary>
[AttributeUsage(AttributeTargets.Interface)]
public sealed class SignalAttribute : Attribute;
