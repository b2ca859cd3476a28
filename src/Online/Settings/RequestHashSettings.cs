namespace Ringfall.Online.Settings;

/// <summary>The ingredients of the hash that every function request carries.</summary>
public sealed record RequestHashSettings(string[] Constants, string Salt, string Pad, int[] Sort);
