using System.CommandLine;
using Ringfall.Engine.Host.Window;
using Ringfall.Server;

namespace Ringfall.Tools;

/// <summary>The common ending of commands that work on a developer's own files.</summary>
static class CommandExtensions
{
    /// <summary>Sets the action. A bad file, a busy profile or a missing screen ends it with one line.</summary>
    public static Command Doing(this Command command, Action<ParseResult> action)
    {
        command.SetAction(line =>
        {
            try
            {
                action(line);
                return Log.Faults is [var fault, ..] ? Report.Failure(fault) : 0;
            }
            catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException or TimeoutException
                or DisplayException or ProfileInUseException or ServerStartException)
            {
                return Report.Failure(e.Message);
            }
        });
        return command;
    }
}
