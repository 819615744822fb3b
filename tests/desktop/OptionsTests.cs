/*
 * Checks how a command line becomes Options. Run builds a small root command with one verb, lets
 * SharedOptions read the parsed values over given defaults, and returns the exit code, error text
 * and options.
 */
using System.CommandLine;

namespace Wimo.Tests;

public sealed class OptionsTests
{
    [Fact]
    public void GivenOptionsAreLaidOverTheDefaultsOfAVerb()
    {
        var defaults = new Options { Camera = CameraMode.Simulated, Language = "he" };

        var (code, errors, options) = Run(
            "play --backend http://127.0.0.1:81/api --location -33.5,151.25 --size 960x540 --language fr-CA --log",
            defaults
        );

        Assert.Equal((0, ""), (code, errors));
        // Camera is not on the line, so it keeps its default, whereas Language is given and
        // replaces "he".
        var expected = defaults with
        {
            Backend = BackendChoice.At(new Uri("http://127.0.0.1:81/api")),
            Location = LocationChoice.At(-33.5, 151.25),
            Size = new PixelSize(960, 540),
            Language = "fr-CA",
            Log = true,
        };
        Assert.Equal(expected, options);
    }

    /// <summary>
    /// The bad values include a number for a named mode, a latitude above 90, decimal commas that
    /// yield four parts, and a size with a zero side. The empty size vanishes when the line is
    /// split, leaving the option without a value.
    /// </summary>
    [Theory]
    [InlineData("--backend", "file:///etc/passwd")]
    [InlineData("--backend", "/srv/backend")]
    [InlineData("--camera", "1")]
    [InlineData("--location", "91,0")]
    [InlineData("--location", "NaN,0")]
    [InlineData("--location", "53,35,-6,26")]
    [InlineData("--language", "../de")]
    [InlineData("--size", "0x960")]
    [InlineData("--size", "540")]
    [InlineData("--size", "")]
    [InlineData("--colour", "red")]
    public void ABadOptionIsNamedInOneLine(string option, string value)
    {
        var (code, errors, options) = Run($"play {option} {value}", new Options());

        Assert.Equal(2, code);
        // Single also fails when the error runs over more than one line.
        Assert.Contains(option, Assert.Single(errors.TrimEnd().Split('\n')));
        Assert.Null(options);
    }

    private static (int Code, string Errors, Options? Options) Run(string line, Options defaults)
    {
        Options? options = null;
        var verb = new System.CommandLine.Command("play");
        var root = new RootCommand { verb };
        var shared = new SharedOptions(root);
        // The action runs only after a successful parse, so options stays null when a value is
        // refused.
        verb.SetAction(parsed =>
        {
            options = shared.Read(parsed, defaults);
        });

        var errors = new StringWriter();
        var code = CommandLine.Run(root, line.Split(' ', StringSplitOptions.RemoveEmptyEntries), errors);
        return (code, errors.ToString(), options);
    }
}
