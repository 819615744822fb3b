using System.Globalization;

namespace WimoCore;

/// <summary>The weather service's answer as the analytics records once kept it. Nothing reads it now.</summary>
public sealed record WimoWeatherResponse(
    WeatherAPIObject.Coord? coord,
    WeatherAPIObject.Weather?[]? weather,
    WeatherAPIObject.Main? main,
    WeatherAPIObject.Wind? wind,
    string? name
);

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
