namespace Wimo.Desktop;

/// <summary>The program cannot start, for a reason that one line can tell the user.</summary>
public sealed class SetupException(string message, int exitCode = SetupException.BadInput) : Exception(message)
{
    public const int MachineUnfit = 1;
    public const int BadInput = 2;

    public int ExitCode { get; } = exitCode;
}
