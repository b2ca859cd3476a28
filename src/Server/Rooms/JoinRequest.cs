using Ringfall.Online.Rooms;

namespace Ringfall.Server.Rooms;

/// <summary>A client that wants a place for itself, and places kept for the users who will follow it.</summary>
sealed record JoinRequest(Connection Connection, PropertyTable Properties, string[] ExpectedUsers);
