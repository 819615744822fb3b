/*
 * Holds two integers in a reference type whose operators build new instances; its fields stay
 * writable, and writing one changes the hash of an instance already used as a key.
 */
namespace WimoFramework.WimoGame;

/// <summary>A pair of integers that compares by value.</summary>
public sealed record Vector2i(int x, int y)
{
    public int x = x;
    public int y = y;

    public static Vector2i zero => new(0, 0);

    public static implicit operator Vector2(Vector2i vector) => new(vector.x, vector.y);

    /// <summary>
    /// Cuts the fraction off towards zero: (1.9, -1.9) becomes (1, -1).
    /// </summary>
    public static explicit operator Vector2i(Vector2 vector) => new((int)vector.X, (int)vector.Y);

    public static Vector2i operator +(Vector2i one, Vector2i other) => new(one.x + other.x, one.y + other.y);

    public static Vector2i operator -(Vector2i one, Vector2i other) => new(one.x - other.x, one.y - other.y);

    public static Vector2 operator -(Vector2 one, Vector2i other) => new(one.X - other.x, one.Y - other.y);

    /// <summary>
    /// Equal pairs get equal hashes, but so do swapped ones: (1, 2) and (2, 1) both give 3, and
    /// equality tells them apart.
    /// </summary>
    public override int GetHashCode() => x ^ y;

    public override string ToString() => $"X: {x}, Y: {y}";
}
