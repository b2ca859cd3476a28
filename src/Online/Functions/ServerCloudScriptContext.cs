namespace Ringfall.Online.Functions;

/// <summary>The body of every function request.</summary>
public sealed class ServerCloudScriptContext<T> : FunctionExecutionContext<CloudScriptRequest<T>>;
