using System.Reflection;
using Ringfall.Client.Telemetry.Tools.Mockups;

namespace Ringfall.Tools.Levels;

/// <summary>Offers the public methods of a mockup's tools as commands, named Component.Method.</summary>
public sealed class MockupEditor(Node level)
{
    public IEnumerable<(string Name, MockupTool Tool, MethodInfo Method)> Commands =>
        from tool in level.GetAllInChildren<MockupTool>(includeInactive: true)
        from method in tool.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
        select ($"{tool.GetType().Name}.{method.Name}", tool, method);

    /// <param name="command">The component's name may be left out where the method's is enough.</param>
    /// <param name="on">The name of the tool's node, where several would do.</param>
    /// <exception cref="InvalidDataException">The command is not there, or there more than once.</exception>
    public void Run(string command, int? number = null, string? on = null)
    {
        var found = Commands.Where(each => each.Name == command || each.Method.Name == command)
            .Where(each => on is null || each.Tool.Node.Name == on).ToList();
        if (found is not [var (_, tool, method)])
        {
            throw new InvalidDataException(found.Count == 0
                ? $"The level has no command {command}; 'mockup list' shows those that it has."
                : $"Choose with --on between: {string.Join(", ", found.Select(each => each.Tool.Node.Name))}.");
        }

        object[] arguments = number is { } given ? [given] : [];
        if (method.GetParameters().Length != arguments.Length)
            throw new InvalidDataException($"{command} takes {(number is null ? "a" : "no")} number.");

        method.Invoke(tool, arguments);
    }
}
