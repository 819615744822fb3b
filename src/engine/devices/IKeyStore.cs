namespace Wimo.Engine;

/// <summary>Protects secrets that are written to files, with a key that the game never sees.</summary>
public interface IKeyStore
{
    string Seal(string secret);

    /// <summary>The secret of a sealed text; any other text unchanged; null when it was sealed with another key.</summary>
    string? Open(string text);
}
