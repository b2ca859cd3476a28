namespace Ringfall.Client.Menus;

/// <summary>
/// A part of a screen that builds, while <see cref="ScreenPreparer"/> prepares the screen hidden, what its first showing would
/// otherwise build.
/// </summary>
public interface IBuiltAhead
{
    void BuildAhead();
}
