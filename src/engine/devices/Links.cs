using System.Diagnostics.CodeAnalysis;

namespace Wimo.Engine;

/// <summary>The addresses that may go to the system's opener, which would also start programs and open files.</summary>
public static class Links
{
    /// <summary>True for an absolute http, https or mailto address.</summary>
    public static bool TryRead(string? address, [NotNullWhen(true)] out Uri? link) =>
        Uri.TryCreate(address, UriKind.Absolute, out link) && link.Scheme is "http" or "https" or "mailto";
}
