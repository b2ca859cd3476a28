using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Ringfall.Support;

/// <summary>
/// Runs code against a fresh copy of the game's assemblies. The client keeps its managers in statics, so this is how a test gets a
/// newly started game, restarts one, or runs several side by side in one process.
/// </summary>
/// <remarks>
/// A body may capture and return framework types (strings, numbers, tasks, barriers) and those of the shared assemblies. Captured
/// variables are copied in: assigning to one is not seen outside.
/// A copy stays loaded until the process ends, some tens of megabytes of compiled code and types each, so <c>scripts/test</c> runs
/// the end-to-end tests in a few processes. Copies that could be unloaded were tried: some twenty tests later, the runtime gave a null
/// for the shared array pool of one of the game's types and crashed in a sort, as if its caches still pointed into unloaded copies.
/// </remarks>
public static class Isolated
{
    const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>These hold no state in statics, so every copy of the game can use the same ones.</summary>
    static readonly string[] SharedAssemblies = ["Ringfall.Rollback", "Ringfall.Sim", "Ringfall.Support"];

    public static void Run(Action body) => new Copy().Invoke(body);

    public static T Run<T>(Func<T> body) => (T)new Copy().Invoke(body)!; // The body returned a T.

    public static Task<T> Start<T>(Func<T> body) => Task.Factory.StartNew(() => Run(body), TaskCreationOptions.LongRunning);

    static bool IsCopied(AssemblyName assembly) =>
        assembly.Name is { } name && name.StartsWith("Ringfall.", StringComparison.Ordinal) && !SharedAssemblies.Contains(name);

    /// <summary>One copy of the game, for a test that comes back to it again and again.</summary>
    public sealed class Copy
    {
        readonly GameCopy copy = new();

        /// <param name="arguments">Passed as they are: framework types, or what an earlier body of this copy returned.</param>
        public object? Invoke(Delegate body, params object?[] arguments)
        {
            var method = copy.Twin(body.Method);
            var testContext = SynchronizationContext.Current;
            SynchronizationContext.SetSynchronizationContext(null);
            try
            {
                return method.Invoke(copy.Carry(body.Target), BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);
            }
            finally
            {
                SynchronizationContext.SetSynchronizationContext(testContext);
            }
        }
    }

    sealed class GameCopy : AssemblyLoadContext
    {
        public MethodBase Twin(MethodInfo method) =>
            Twin(method.Module).ResolveMethod(method.MetadataToken) ?? throw new MissingMethodException(method.Name);

        /// <summary>Rebuilds a closure, or anything else of the game's own types, from this copy's types.</summary>
        public object? Carry(object? value)
        {
            if (value is null || !IsCopied(value.GetType().Assembly.GetName()))
                return value;

            var type = value.GetType();
            var twin = Twin(type.Module).ResolveType(type.MetadataToken);
            if (type.IsEnum)
                return Enum.ToObject(twin, value);

            var carried = RuntimeHelpers.GetUninitializedObject(twin);
            foreach (var field in type.GetFields(Fields))
            {
                // The compiler caches delegates in closures; the copy makes its own.
                if (!field.Name.StartsWith("<>9", StringComparison.Ordinal))
                    twin.GetField(field.Name, Fields)?.SetValue(carried, Carry(field.GetValue(value)));
            }

            return carried;
        }

        protected override Assembly? Load(AssemblyName assembly) =>
            IsCopied(assembly) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, assembly.Name + ".dll")) : null;

        Module Twin(Module module) => LoadFromAssemblyName(module.Assembly.GetName()).ManifestModule;
    }
}
