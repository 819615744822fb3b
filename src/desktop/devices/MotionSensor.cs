using SDL;
using static SDL.SDL3;

namespace Wimo.Desktop;

/// <summary>The machine's own accelerometer, such as a tablet has.</summary>
internal sealed unsafe class MotionSensor(SDL_Sensor* sensor)
{
    /// <returns>Null on a machine without one.</returns>
    public static MotionSensor? Open()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_SENSOR))
            return null;

        using var sensors = SDL_GetSensors();
        for (var i = 0; i < sensors?.Count; i++)
        {
            if (SDL_GetSensorTypeForID(sensors[i]) != SDL_SensorType.SDL_SENSOR_ACCEL)
                continue;
            var opened = SDL_OpenSensor(sensors[i]);
            if (opened is not null)
                return new MotionSensor(opened);
        }
        return null;
    }

    /// <summary>In g, pointing down when at rest. SDL reports the opposite: the push that holds the device up.</summary>
    public Vector3 Acceleration
    {
        get
        {
            var push = Vector3.Zero;
            SDL_GetSensorData(sensor, (float*)&push, 3);
            return -push / SDL_STANDARD_GRAVITY;
        }
    }
}
