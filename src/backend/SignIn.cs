using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Wimo.Backend;

/// <summary>Anonymous users. Their tokens are signed, so nothing needs to be kept about them.</summary>
internal sealed class SignIn(string folder, TimeProvider clock)
{
    private const string Identity = "id";
    private const string Refresh = "refresh";
    private static readonly TimeSpan IdentityLifetime = TimeSpan.FromHours(1);

    private readonly Lazy<byte[]> secret = new(() =>
    {
        try
        {
            OwnerOnly.Folder(folder);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // The key is then kept for this run only.
        }
        return Secrets.LoadOrMake(Path.Combine(folder, "signing.key"));
    });

    /// <summary>Gives a fresh identity token: for the user of a valid refresh token, else for a new user.</summary>
    public Reply Answer(Request request)
    {
        var userId =
            UserOf(request.Json().Text("refreshToken"), Refresh)
            ?? RandomNumberGenerator.GetHexString(28, lowercase: true);
        var idToken = Token(Identity, userId, clock.GetUtcNow() + IdentityLifetime);
        return Reply.Json(
            new
            {
                userId,
                idToken,
                refreshToken = Token(Refresh, userId, DateTimeOffset.MaxValue),
            }
        );
    }

    /// <summary>The user of a genuine identity token that has not expired, or null.</summary>
    public string? UserOf(string identityToken) => UserOf(identityToken, Identity);

    private string Token(string purpose, string userId, DateTimeOffset expiry)
    {
        var claims = $"{purpose}.{userId}.{expiry.ToUnixTimeSeconds()}";
        return $"{claims}.{Signature(claims)}";
    }

    private string? UserOf(string token, string wantedPurpose)
    {
        if (token.Split('.') is not [var purpose, var userId, var expiry, var signature] || purpose != wantedPurpose)
            return null;
        var genuine = Secrets.Match(signature, Signature($"{purpose}.{userId}.{expiry}"));
        return genuine && long.TryParse(expiry, out var seconds) && seconds > clock.GetUtcNow().ToUnixTimeSeconds()
            ? userId
            : null;
    }

    private string Signature(string claims) =>
        Base64Url.EncodeToString(HMACSHA256.HashData(secret.Value, Encoding.UTF8.GetBytes(claims)));
}
