namespace Wimo.Engine;

public enum ParameterKind
{
    Trigger,
    Bool,
    Integer,
}

/// <summary>A named value that a graph's transitions wait for.</summary>
public sealed record AnimatorParameter(string Name, ParameterKind Kind);
