namespace Wimo.Engine;

public enum ParameterKind
{
    Float = 1,
    Integer = 3,
    Bool = 4,
    Trigger = 9,
}

/// <summary>A named value that a graph's transitions wait for.</summary>
public sealed record AnimatorParameter(string Name, ParameterKind Kind);
