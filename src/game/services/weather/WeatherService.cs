/*
 * Asks a web service for the weather at a position and passes the description, temperature and
 * wind speed to analytics. TrackWeather checks the waiting time, settles on a position and starts
 * the request, and ReceiveWeatherFromAPI handles the answer. The two share the time of the last
 * report through RunState.
 */
using System.Globalization;

namespace WimoCore;

/// <summary>Reports the weather at the playground to analytics, at most once an hour.</summary>
public static class WeatherService
{
    private const int minutesToWaitForNextCheck = 60;

    /// <summary>
    /// Escaped, so that a character such as &amp; in the key cannot end the query value early.
    /// </summary>
    private static string WEATHER_API_KEY => Uri.EscapeDataString(Settings.Get("weather:apiKey"));
    private static string WEATHER_API_URL =>
        Settings.Get("weather:url") + "/data/2.5/weather?lat={0}&lon={1}&units=imperial&appid=" + WEATHER_API_KEY;
    private static RunState Run => World.State<RunState>();

    /// <param name="locationVector">Latitude and longitude; zero stands for the location service's last reading.</param>
    public static void TrackWeather(Vector2 locationVector)
    {
        // Exactly 60 minutes still counts as too soon. Before the first report the time is
        // DateTime.MinValue, so that check goes through.
        if ((Time.UtcNow - Run.lastWeatherCheck).TotalMinutes <= minutesToWaitForNextCheck)
        {
            Log.Warning(
                $"[WeatherService]: Last weather check was less than {minutesToWaitForNextCheck} minutes ago. Skipping request."
            );
            return;
        }
        if (locationVector == Vector2.Zero)
        {
            Log.Warning(
                "[WeatherService]: Location stored on WimoDeviceSession is zero. Trying to get manual location."
            );
            // Without a location service this stays zero, which the next check catches.
            locationVector = Device.Find<ILocationService>()?.LastPosition ?? Vector2.Zero;
        }
        if (locationVector == Vector2.Zero)
        {
            Log.Warning("[WeatherService]: Manual location is still zero. Skipping request.");
            return;
        }

        // The invariant culture keeps the decimal point: 51.5 could otherwise be written as 51,5.
        var url = string.Format(CultureInfo.InvariantCulture, WEATHER_API_URL, locationVector.X, locationVector.Y);
        WebRequest.GetRequest(url, ReceiveWeatherFromAPI);
    }

    public static void ReceiveWeatherFromAPI(int responseCode, string jsonObject)
    {
        if (responseCode != 200)
            Log.Error($"[WeatherService]: ReceiveWeatherFromAPI Error Code: {WebRequest.StatusName(responseCode)}");
        else if (
            JsonReply.Read<WeatherAPIObject>(jsonObject) is { weather: [{ } first, ..], main: { } main, wind: { } wind }
        )
        {
            WimoEventManager.SendWeatherEvent(first.description, main.temp, wind.speed);
            // Set on success, not when the request starts, so that after a failed or incomplete
            // answer the next call may try again at once.
            Run.lastWeatherCheck = Time.UtcNow;
        }
        else
            Log.Error("[WeatherService]: The answer lacks the conditions, the temperature or the wind.");
    }

    private sealed class RunState
    {
        public DateTime lastWeatherCheck;
    }
}
