/*
 * Turns a secret into a prefix plus the Base64 of one box, and back again. Seal and Open must
 * agree on the box's layout and on the key, which is loaded or made at first use and then shared
 * by both. Text without the prefix passes through Open unchanged.
 */
using System.Security.Cryptography;
using System.Text;
using Wimo.Backend;

namespace Wimo.Desktop;

/// <summary>Seals secrets with AES-GCM, under a random key in a file that only the user can read.</summary>
internal sealed class KeyStore(string keyFile) : IKeyStore
{
    private const string Prefix = "sealed:";
    private const int NonceBytes = 12;
    private const int TagBytes = 16;
    /// <summary>
    /// The ciphertext starts at byte 28, after 12 of nonce and 16 of tag, so a 5-byte secret makes
    /// a 33-byte box.
    /// </summary>
    private const int HeadBytes = NonceBytes + TagBytes;

    private readonly Lazy<byte[]> key = new(() => Secrets.LoadOrMake(keyFile));

    public string Seal(string secret)
    {
        var plain = Encoding.UTF8.GetBytes(secret);
        Span<byte> box = new byte[HeadBytes + plain.Length];
        // GCM must not use a nonce twice under one key, so each call draws a new one and stores it
        // for Open.
        RandomNumberGenerator.Fill(box[..NonceBytes]);
        using var cipher = new AesGcm(key.Value, TagBytes);
        cipher.Encrypt(box[..NonceBytes], plain, box[HeadBytes..], box[NonceBytes..HeadBytes]);
        return Prefix + Convert.ToBase64String(box);
    }

    public string? Open(string text)
    {
        if (!text.StartsWith(Prefix, StringComparison.Ordinal))
            return text;
        try
        {
            Span<byte> box = Convert.FromBase64String(text[Prefix.Length..]);
            // A box under 28 bytes makes this slice throw an ArgumentOutOfRangeException, which
            // the filter below turns into null.
            var plain = new byte[box[HeadBytes..].Length];
            using var cipher = new AesGcm(key.Value, TagBytes);
            cipher.Decrypt(box[..NonceBytes], box[HeadBytes..], box[NonceBytes..HeadBytes], plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception fault) when (fault is FormatException or ArgumentException or CryptographicException)
        {
            return null;
        }
    }
}
