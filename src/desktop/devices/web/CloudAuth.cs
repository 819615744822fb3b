/*
 * Signs the device in by trading a refresh token for a user and a short answer of tokens. Both
 * public calls end in ExchangeAsync, which asks the server each time, one caller after another,
 * and stores the refresh token it gets back for the next exchange. The token is read from the user
 * file only while none is in memory.
 */
using System.Text.Json;

namespace Wimo.Desktop;

/// <summary>Anonymous sign-in over HTTP. The refresh token that makes this device the same user is kept sealed.</summary>
internal sealed class CloudAuth(INetwork network, ISettings settings, IKeyStore keys, string userFile)
    : ICloudAuth,
        IDisposable
{
    // One exchange at a time, or two first sign-ins would make two users.
    private readonly SemaphoreSlim turn = new(1);
    /// <summary>
    /// Guards closed together with the file write, so that no write begins once Dispose has
    /// returned.
    /// </summary>
    private readonly Lock saving = new();
    private volatile CloudUser? currentUser;
    private string? refreshToken;
    private bool closed;

    public CloudUser? CurrentUser => currentUser;

    public Task<CloudUser> SignInAnonymouslyAsync() =>
        Task.Run(async () => new CloudUser((await ExchangeAsync()).UserId));

    /// <summary>
    /// Without a user this throws at the call itself, not through the returned task.
    /// </summary>
    public Task<string> FetchTokenAsync() =>
        currentUser is null
            ? throw new InvalidOperationException("Nobody is signed in.")
            : Task.Run(async () => (await ExchangeAsync()).IdToken);

    public void Dispose()
    {
        lock (saving)
            closed = true;
    }

    private async Task<Grant> ExchangeAsync()
    {
        await turn.WaitAsync();
        try
        {
            // Stays null without a usable file, and the request then carries a null token.
            refreshToken ??= ReadUserFile();
            var reply = await network.SendAsync(
                new HttpCall("POST", $"{settings["signIn:url"]}/v1/sign-in")
                {
                    ContentType = "application/json",
                    Body = JsonSerializer.Serialize(new { refreshToken }),
                }
            );
            if (reply.Status != 200)
                throw new IOException(reply.Error ?? $"The sign-in was answered with status {reply.Status}.");
            // The deserializer does not enforce the record's non-null types, so a missing field is
            // caught here, as is a body of null.
            if (
                JsonSerializer.Deserialize<Grant>(reply.Body, JsonSerializerOptions.Web)
                is not { UserId: not null, IdToken: not null, RefreshToken: not null } grant
            )
                throw new IOException("The sign-in's answer names no user.");
            // Kept before the user is published, so if sealing the token throws, CurrentUser stays
            // as it was.
            Keep(grant.RefreshToken);
            currentUser = new CloudUser(grant.UserId);
            return grant;
        }
        finally
        {
            turn.Release();
        }
    }

    /// <summary>The stored refresh token; one that cannot be opened is kept aside, and the sign-in starts afresh.</summary>
    private string? ReadUserFile()
    {
        if (!File.Exists(userFile))
            return null;
        if (keys.Open(File.ReadAllText(userFile)) is { } token)
            return token;
        SafeFile.SetAside(userFile);
        return null;
    }

    private void Keep(string token)
    {
        // Compared with the old token before that is replaced below, so an unchanged token costs
        // no write. After Dispose the new token lives in memory only.
        lock (saving)
            if (!closed && token != refreshToken)
                SafeFile.TryWrite(userFile, keys.Seal(token));
        refreshToken = token;
    }

    private sealed record Grant(string UserId, string IdToken, string RefreshToken);
}
