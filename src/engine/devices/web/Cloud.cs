using System.Collections;

namespace Wimo.Engine;

/// <summary>An anonymous user of the cloud services.</summary>
public sealed record CloudUser(string UserId, string DisplayName = "");

/// <summary>Anonymous sign-in. A device signs in as the same user every time.</summary>
public interface ICloudAuth
{
    /// <summary>Null until a sign-in of this run has succeeded.</summary>
    CloudUser? CurrentUser { get; }

    Task<CloudUser> SignInAnonymouslyAsync();

    /// <summary>A fresh identity token of the current user.</summary>
    /// <exception cref="InvalidOperationException">Nobody is signed in.</exception>
    Task<string> FetchTokenAsync();
}

/// <summary>Object storage. The tasks fail with an <see cref="IOException"/> when an object cannot be had.</summary>
public interface ICloudStorage
{
    /// <summary>The object's size in bytes, from its metadata.</summary>
    Task<long> GetSizeAsync(string objectUrl, CancellationToken cancellation);

    /// <summary>Starts to fetch an object.</summary>
    Task<ICloudDownload> OpenAsync(string objectUrl, CancellationToken cancellation);
}

/// <summary>An object on its way. Disposing it ends the transfer.</summary>
public interface ICloudDownload : IDisposable
{
    /// <summary>Copies what has arrived, at least one byte, and tells how much; 0 once the object is whole.</summary>
    Task<int> CopySomeAsync(Stream target);
}

/// <summary>The running game's cloud services.</summary>
public static class Cloud
{
    public static ICloudAuth Auth => Device.Get<ICloudAuth>();
    public static ICloudStorage Storage => Device.Get<ICloudStorage>();

    /// <summary>Starts a sign-in, and calls one of the two back on the main thread in a later frame.</summary>
    /// <param name="failed">Gets an <see cref="OperationCanceledException"/> when the sign-in was cancelled.</param>
    public static void SignInAnonymously(Action<CloudUser> succeeded, Action<Exception> failed)
    {
        var signIn = Auth.SignInAnonymouslyAsync();
        World.Track(signIn);
        Routine.Start(Await());

        IEnumerator Await()
        {
            yield return signIn;
            if (signIn.IsCompletedSuccessfully)
                succeeded(signIn.Result);
            else
                failed(signIn.Exception?.InnerException ?? new OperationCanceledException());
        }
    }
}
