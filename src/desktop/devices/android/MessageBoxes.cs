using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Wimo.Desktop;

/// <summary>Shows a message with some buttons, and gives the index of the pressed one; -1 when it was closed.</summary>
internal delegate int MessageBox(string title, string message, params string[] buttons);

/// <summary>The system's message boxes.</summary>
internal static unsafe class MessageBoxes
{
    /// <inheritdoc cref="MessageBox"/>
    public static int Ask(string title, string message, params string[] buttons)
    {
        var texts = buttons.Append(title).Append(message).Select(Marshal.StringToCoTaskMemUTF8).ToArray();
        var described = stackalloc SDL_MessageBoxButtonData[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
            described[i] = new SDL_MessageBoxButtonData { buttonID = i, text = (byte*)texts[i] };
        var box = new SDL_MessageBoxData
        {
            flags =
                SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION
                | SDL_MessageBoxFlags.SDL_MESSAGEBOX_BUTTONS_LEFT_TO_RIGHT,
            title = (byte*)texts[^2],
            message = (byte*)texts[^1],
            numbuttons = buttons.Length,
            buttons = described,
        };
        int pressed;
        bool shown = SDL_ShowMessageBox(&box, &pressed);
        Array.ForEach(texts, Marshal.FreeCoTaskMem);
        return shown ? pressed : -1;
    }

    /// <summary>For a phone without a window.</summary>
    public static int PressFirst(string title, string message, params string[] buttons) => 0;
}
