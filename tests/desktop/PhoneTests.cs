/*
 * Starts headless phones with various options and checks what they take from options, settings and
 * the data folder. Phone.Headless sets up the services that are then reached through Device, App
 * and Input, so each helper disposes its phone before the next one starts. Bad settings must
 * surface as a SetupException with exit code 2 while the phone is being started.
 */
namespace Wimo.Tests;

public sealed class PhoneTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so no two cases share this folder, and
    /// Dispose removes it with whatever a phone wrote there.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("driftmoor-").FullName;

    private Options InFolder => new() { DataDirectory = folder };

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void TheLocationComesFromTheOptionElseTheSettingsElseTheSampleTown()
    {
        // With neither option nor settings the sample town is used, but only while there is a
        // backend: turning that off leaves the service not running, hence null.
        Assert.Equal(new Vector2(30.5f, -40.25f), Locate(InFolder));
        Assert.Null(Locate(InFolder with { Backend = BackendChoice.Off }));

        // The keys differ in case on purpose, since names are matched regardless of it. The file
        // is found in the data folder without being named in the options.
        WriteSettings("""{ "Location": { "Latitude": 53.5, "longitude": -6.25 } }""");
        Assert.Equal(new Vector2(53.5f, -6.25f), Locate(InFolder));
        Assert.Equal(new Vector2(1, 2), Locate(InFolder with { Location = LocationChoice.At(1, 2) }));
        Assert.Null(Locate(InFolder with { Location = LocationChoice.Off }));

        static Vector2? Locate(Options options)
        {
            using var phone = Phone.Headless(options);
            var location = Device.Get<ILocationService>();
            location.Start();
            return location.Status == LocationStatus.Running ? location.LastPosition : null;
        }
    }

    /// <summary>
    /// The cases are broken JSON, an empty file, a top level that is no object, two keys that
    /// differ only in case, half a location, and, for null, a named file that does not exist. The
    /// hint must lead the user to the place: a line, a key or at least the file.
    /// </summary>
    [Theory]
    [InlineData("{\n \"a\": }", "line 2")]
    [InlineData("", "settings.json")]
    [InlineData("[1]", "settings.json")]
    [InlineData("""{ "a": 1, "A": 2 }""", "settings.json")]
    [InlineData("""{ "location": { "latitude": 10 } }""", "location:longitude")]
    [InlineData(null, "settings.json")]
    public void BadSettingsStopTheStartAndSayWhere(string? text, string hint)
    {
        if (text is not null)
            WriteSettings(text);
        var options = InFolder with { SettingsFile = Path.Combine(folder, "settings.json") };

        var failure = Assert.Throws<SetupException>(() => Phone.Headless(options));

        Assert.Equal(2, failure.ExitCode);
        Assert.Contains(hint, failure.Message);
    }

    [Fact]
    public void ASettingsFileWithoutEndIsReadNoFurtherThanASaneSize()
    {
        // This is valid JSON of just over 2 MiB, so its size is the only ground for refusing it.
        WriteSettings("{" + new string(' ', 2 << 20) + "}");
        // /dev/zero has no end, so a reader that went on to the end would not return. The filter
        // drops it on systems that lack it.
        var files = new[] { Path.Combine(folder, "settings.json"), "/dev/zero" }.Where(File.Exists);
        foreach (var file in files)
        {
            var failure = Assert.Throws<SetupException>(() => Phone.Headless(InFolder with { SettingsFile = file }));
            Assert.Equal((2, $"The settings file {file} is larger than 1 MiB."), (failure.ExitCode, failure.Message));
        }
    }

    [Fact]
    public void OnlyWebAndMailLinksAreOpened()
    {
        using var phone = Phone.Headless();

        foreach (
            var link in (string[])
                [
                    "file:///bin/sh",
                    "/bin/sh",
                    "ssh://example.org",
                    "HTTPS://example.org/a b",
                    "",
                    "mailto:a@example.org",
                ]
        )
            App.Platform.OpenUrl(link);

        // Of the six links two are opened, in the order given. The upper-case scheme is accepted
        // and the link is normalised, with its space escaped as %20.
        Assert.Equal(
            ["https://example.org/a%20b", "mailto:a@example.org"],
            phone.OpenedLinks.Select(link => link.AbsoluteUri)
        );
    }

    [Fact]
    public void ADataFolderKeepsItsIdentityAndATemporaryOneLeavesNothing()
    {
        var first = Run(InFolder);
        var temporary = Run(new Options());

        // Both the identifier and the folder must match across two runs. The temporary phone was
        // disposed when Run returned, so its folder must be gone by now.
        Assert.Equal(first, Run(InFolder));
        Assert.NotEqual(first.Identifier, temporary.Identifier);
        Assert.False(Directory.Exists(temporary.Folder));

        static (string Identifier, string Folder) Run(Options options)
        {
            using var phone = Phone.Headless(options);
            return (App.Platform.DeviceUniqueIdentifier, phone.Storage.DataFolder);
        }
    }

    [Fact]
    public void ATapOnSpaceShakesThePhoneWhichThenComesToRest()
    {
        using var phone = Phone.Headless();
        var rest = Input.Acceleration;
        // Press and release both come before the step, so a tap shorter than a frame must still
        // count. The shake lasts one step, after which the acceleration is exactly its resting
        // value again.
        phone.World.Input.SetKey(Key.Space, down: true);
        phone.World.Input.SetKey(Key.Space, down: false);

        phone.World.Step(1 / 30f);
        Assert.True(Vector3.Distance(rest, Input.Acceleration) > 2);

        phone.World.Step(1 / 30f);
        Assert.Equal(rest, Input.Acceleration);
    }

    private void WriteSettings(string text) => File.WriteAllText(Path.Combine(folder, "settings.json"), text);
}
