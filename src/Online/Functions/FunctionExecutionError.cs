namespace Ringfall.Online.Functions;

/// <summary>The form in which every failure of a function call reaches its caller.</summary>
public sealed record FunctionExecutionError(string Error, string Message, string StackTrace = "");
