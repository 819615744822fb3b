namespace Wimo.Backend;

/// <summary>What a link to an app's page in a store opens while no store is configured.</summary>
internal static class StorePage
{
    private static ReadOnlySpan<byte> Page =>
        """
        <!doctype html>
        <html lang="en">
        <title>Wimo Driftmoor</title>
        <body style="font: 1.4em sans-serif; max-width: 30em; margin: 4em auto; background: #FFF6E0; color: #2E2440">
        <h1>Wimo Driftmoor</h1>
        <p>On a phone, this link opens the app's page in the store. This sample page comes from your own computer.</p>
        """u8;

    public static Reply Answer() => new(200, "text/html; charset=utf-8", Page.ToArray());
}
