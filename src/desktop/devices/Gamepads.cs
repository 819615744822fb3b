using SDL;
using static SDL.SDL3;

namespace Wimo.Desktop;

/// <summary>The connected gamepads, which are used only for their motors.</summary>
internal static unsafe class Gamepads
{
    public static void Start() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    /// <param name="strength">From 0 to 1.</param>
    /// <returns>Whether any gamepad rumbles.</returns>
    public static bool Rumble(float seconds, float strength)
    {
        using var connected = SDL_GetGamepads();
        var speed = (ushort)(Math.Clamp(strength, 0, 1) * ushort.MaxValue);
        var rumbles = false;
        for (var i = 0; i < connected?.Count; i++)
        {
            var gamepad = SDL_GetGamepadFromID(connected[i]);
            if (gamepad is null)
                gamepad = SDL_OpenGamepad(connected[i]);
            rumbles |= gamepad is not null && SDL_RumbleGamepad(gamepad, speed, speed, (uint)(seconds * 1000));
        }
        return rumbles;
    }
}
