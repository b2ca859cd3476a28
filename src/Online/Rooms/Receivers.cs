namespace Ringfall.Online.Rooms;

/// <summary>Who gets a raised event.</summary>
public enum Receivers : byte
{
    Others,
    All,
}
