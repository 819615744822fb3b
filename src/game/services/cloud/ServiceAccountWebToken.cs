/*
 * Loads an RSA key from a password-protected file and signs a short-lived token with it.
 * GetAccessToken encodes a header and a claims object as base64url JSON, signs the two joined by a
 * dot, and appends the signature as the third part. Nothing is cached, so each call reads the file
 * again.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Newtonsoft.Json;

namespace WimoCore;

/// <summary>Builds the signed JSON Web Token with which a service account identifies itself to the backend.</summary>
public static class ServiceAccountWebToken
{
    /// <summary>
    /// 3300 seconds, added to the issue time to give the expiry.
    /// </summary>
    private const int LifetimeSeconds = 55 * 60;

    /// <exception cref="CryptographicException">The key file is missing, has another password or holds no RSA key.</exception>
    public static string GetAccessToken()
    {
        var keyFile = Path.Combine(App.StreamingAssetsPath, Setting("keyFile"));
        using var certificate = X509CertificateLoader.LoadPkcs12FromFile(keyFile, Setting("password"));
        using var key =
            certificate.GetRSAPrivateKey() ?? throw new CryptographicException("The key file holds no RSA key.");

        var (iat, exp) = GetExpiryAndIssueDate();
        var header = Encode(
            new
            {
                typ = "JWT",
                alg = "RS256",
                kid = Setting("keyId"),
            }
        );
        // The member names become the JSON keys, so renaming the locals iat or exp would rename
        // those claims.
        var claims = Encode(
            new
            {
                iss = Setting("address"),
                aud = "wimo-game-client",
                iat,
                exp,
                sub = Setting("address"),
            }
        );
        // The hash and padding must match the RS256 named in the header, and the signed text must
        // be exactly what is returned before the last dot.
        var signature = key.SignData(
            Encoding.UTF8.GetBytes($"{header}.{claims}"),
            HashAlgorithmName.SHA256,
            RSASignaturePadding.Pkcs1
        );
        return $"{header}.{claims}.{Base64UrlEncode(signature)}";
    }

    /// <summary>In whole seconds since 1970.</summary>
    public static (int Issue, int Expiry) GetExpiryAndIssueDate()
    {
        var now = (int)(Time.UtcNow - DateTime.UnixEpoch).TotalSeconds;
        return (now, now + LifetimeSeconds);
    }

    /// <summary>
    /// Uses - and _ in place of + and /, without padding: the bytes FB FF give -_8, not +/8=.
    /// </summary>
    public static string Base64UrlEncode(byte[] bytes) => Base64Url.EncodeToString(bytes);

    private static string Encode(object part) =>
        Base64UrlEncode(Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(part)));

    private static string Setting(string name) => Settings.Get($"serviceAccount:{name}");
}
