/*
 * Declares the command-line options, adds them to a command and turns what was typed into Options.
 * The constructor must run before the line is parsed, since Read looks values up by the same
 * option objects that it added. Read passes each text through Value to a parser, which returns a
 * typed value or throws a FormatException whose message names the accepted form. Value turns that
 * into a SetupException, and an option left out keeps its default.
 */
using System.CommandLine;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Wimo.Desktop;

/// <summary>The command-line form of <see cref="Options"/>, for the program and for every playtest verb.</summary>
public sealed partial class SharedOptions
{
    /// <summary>
    /// Both bounds are inclusive and also appear in the error text of ParseSize. DesktopWindow
    /// holds a separate minimum of 90, which a change here does not reach.
    /// </summary>
    private const int SmallestSide = 90;
    private const int LargestSide = 8192;

    private readonly Option<string> dataDirectory = Text("--data-dir", "DIR", "Where saved games are kept");
    private readonly Option<string> settings = Text("--settings", "FILE", "Settings to lay over the shipped ones");
    private readonly Option<string> backend = Text("--backend", "local|off|URL", "Where the web services are");
    private readonly Option<string> camera = Text("--camera", "auto|simulated|off", "What the camera shows");
    private readonly Option<string> location = Text("--location", "LAT,LON|off", "Where the family is");
    private readonly Option<string> language = Text("--language", "CODE", "Stands in for the system's language");
    private readonly Option<string> size = Text("--size", "WxH", "The size of the window");
    private readonly Option<bool> log = new("--log")
    {
        Description = "Write the log to standard error",
        Recursive = true,
    };

    /// <summary>Adds the options to <paramref name="command"/> and so to all of its subcommands.</summary>
    public SharedOptions(Command command)
    {
        foreach (var option in (Option[])[dataDirectory, settings, backend, camera, location, language, size, log])
            command.Options.Add(option);
    }

    /// <summary>Lays what was given on the command line over <paramref name="defaults"/>.</summary>
    /// <exception cref="SetupException">A value is not of its option's form.</exception>
    public Options Read(ParseResult line, Options defaults)
    {
        // The copy leaves the defaults untouched. Log is joined by "or", so the command line can
        // turn logging on but not off.
        return defaults with
        {
            DataDirectory = Value(dataDirectory, ParsePath, defaults.DataDirectory),
            SettingsFile = Value(settings, ParsePath, defaults.SettingsFile),
            Backend = Value(backend, ParseBackend, defaults.Backend),
            Camera = Value(camera, ParseCamera, defaults.Camera),
            Location = Value(location, ParseLocation, defaults.Location),
            Language = Value(language, ParseLanguage, defaults.Language),
            Size = Value(size, ParseSize, defaults.Size),
            Log = line.GetValue(log) || defaults.Log,
        };

        T Value<T>(Option<string> option, Func<string, T> parse, T fallback)
        {
            // An option left out reads as null, and its fallback is returned without being parsed
            // or checked.
            if (line.GetValue(option) is not { } text)
                return fallback;
            try
            {
                return parse(text);
            }
            catch (FormatException expected)
            {
                // The parser's message is a phrase that completes this sentence: "--camera on"
                // gives "--camera takes auto, simulated or off, not 'on'."
                throw new SetupException($"{option.Name} takes {expected.Message}, not '{text}'.");
            }
        }
    }

    private static Option<string> Text(string name, string form, string description) =>
        new(name)
        {
            HelpName = form,
            Description = description,
            Recursive = true,
        };

    /// <summary>
    /// A relative path is resolved against the working directory at this moment. Whether anything
    /// exists there is not checked.
    /// </summary>
    private static string? ParsePath(string text) =>
        string.IsNullOrWhiteSpace(text) ? throw new FormatException("a path") : Path.GetFullPath(text);

    /// <summary>
    /// The two words match in lower case only. An address needs its scheme: "localhost:8080" is
    /// refused, because it reads as a URI whose scheme is "localhost".
    /// </summary>
    private static BackendChoice ParseBackend(string text) =>
        text switch
        {
            "local" => BackendChoice.Local,
            "off" => BackendChoice.Off,
            _ when Uri.TryCreate(text, UriKind.Absolute, out var url) && url.Scheme is "http" or "https" =>
                BackendChoice.At(url),
            _ => throw new FormatException("local, off or an http(s) address"),
        };

    private static CameraMode ParseCamera(string text) =>
        text switch
        {
            "auto" => CameraMode.Auto,
            "simulated" => CameraMode.Simulated,
            "off" => CameraMode.Off,
            _ => throw new FormatException("auto, simulated or off"),
        };

    private static LocationChoice ParseLocation(string text)
    {
        if (text == "off")
            return LocationChoice.Off;
        // Exactly two parts must remain after the split, so "53.35" and "53.35,-6.26,0" are both
        // refused, as is "95,0" for its latitude.
        if (
            text.Split(',') is [var north, var east]
            && IsAngle(north, 90, out var latitude)
            && IsAngle(east, 180, out var longitude)
        )
            return LocationChoice.At(latitude, longitude);
        throw new FormatException("off or a latitude and a longitude such as 53.35,-6.26");

        // The invariant culture keeps the point as the decimal sign in any system language, as the
        // comma already separates the two angles. The limit itself is allowed, and NaN fails the
        // comparison.
        static bool IsAngle(string text, double limit, out double degrees) =>
            double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out degrees)
            && Math.Abs(degrees) <= limit;
    }

    private static string? ParseLanguage(string text) =>
        LanguageCode().IsMatch(text) ? text : throw new FormatException("a language code such as de or fr-CA");

    private static PixelSize? ParseSize(string text)
    {
        if (
            text.Split('x', 'X') is [var across, var down]
            && IsSide(across, out var width)
            && IsSide(down, out var height)
        )
            return new PixelSize(width, height);
        throw new FormatException($"a size such as 540x960, each side from {SmallestSide} to {LargestSide}");

        // NumberStyles.None takes digits only, so a sign or a space is refused, and a number too
        // large for an int fails to parse.
        static bool IsSide(string text, out int pixels) =>
            int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out pixels)
            && pixels is >= SmallestSide and <= LargestSide;
    }

    /// <summary>
    /// Lets through "de", "fr-CA" and "zh_Hant" but not "english". DesktopPlatform splits the code
    /// at the same two separators.
    /// </summary>
    [GeneratedRegex("^[A-Za-z]{2,3}([-_][A-Za-z0-9]{2,4})?$")]
    private static partial Regex LanguageCode();
}
