using System.Globalization;

namespace WimoCore;

/// <summary>The weather service's answer as the analytics records once kept it. Nothing reads it now.</summary>
public sealed record WimoWeatherResponse(
    WimoWeatherResponse.Coord? coord,
    WimoWeatherResponse.Weather?[]? weather,
    WimoWeatherResponse.Main? main,
    WimoWeatherResponse.Wind? wind,
    string? name
)
{
    public sealed record Coord(double lon, double lat);

    public sealed record Weather(string? description);

    public sealed record Main(double temp, double pressure, int humidity, double temp_min, double temp_max);

    public sealed record Wind(double speed, double deg);
}

/// <summary>One reading of the weather, in degrees Fahrenheit and miles per hour. Nothing builds it now.</summary>
public sealed record WimoWeatherInfo(
    DateTime TimeStamp,
    double Temperature,
    string? WeatherDescription,
    double WindSpeed
)
{
    public override string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "[WimoWeatherInfo: TimeStamp={0}, Temperature={1}, WeatherDescription={2}, WindSpeed={3}]",
            TimeStamp,
            Temperature,
            WeatherDescription,
            WindSpeed
        );
}
