using System.CommandLine;

namespace Wimo.Desktop;

/// <summary>Runs a command so that whatever keeps it from starting is told in one line.</summary>
public static class CommandLine
{
    /// <returns>The exit code.</returns>
    public static int Run(Command command, string[] arguments, TextWriter? errors = null)
    {
        errors ??= Console.Error;
        try
        {
            var line = command.Parse(arguments);
            if (line.Errors is [var first, ..])
                throw new SetupException($"{first.Message} See --help.");
            return line.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, Error = errors });
        }
        catch (SetupException failure)
        {
            errors.WriteLine(failure.Message.ReplaceLineEndings(" "));
            return failure.ExitCode;
        }
    }
}
