/*
 * Gives the service's JSON a typed shape through members named like its keys. The nested groups
 * are nullable, so a reader must check for them before using their numbers.
 */
namespace WimoCore;

/// <summary>The weather service's answer, in degrees Fahrenheit and miles per hour.</summary>
public sealed record WeatherAPIObject(
    WeatherAPIObject.Coord? coord,
    WeatherAPIObject.Weather?[]? weather,
    string? @base,
    WeatherAPIObject.Main? main,
    WeatherAPIObject.Wind? wind,
    string? name
)
{
    public sealed record Coord(double lon, double lat);

    public sealed record Weather(string? description);

    public sealed record Main(double temp, double pressure, int humidity, double temp_min, double temp_max);

    public sealed record Wind(double speed, double deg);
}
