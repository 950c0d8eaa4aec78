using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pralinor.Desktop.Input;

/// <summary>
/// The left mouse button as the screens read it, once a frame: from every event the window system reported where the
/// <see cref="GlfwButtonHook"/> hears them, otherwise from raylib's once-a-frame state.
/// </summary>
internal static class LeftButton
{
    private static ButtonEvents? events;
    private static bool tried;

    /// <summary>Called once when the window is open; <paramref name="log"/> hears why sub-frame clicks are not seen, if so.</summary>
    public static void Listen(Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(log);
        tried = true;
        events = GlfwButtonHook.TryInstall(out var problem);
        if (events is null)
        {
            log($"Clicks shorter than a frame may be missed: {problem}.");
        }
    }

    /// <summary>This frame's button; call it once a frame, since each call takes the frame's events.</summary>
    public static ButtonFrame TakeFrame() => tried && events is { } heard
        ? heard.TakeFrame()
        : new ButtonFrame(IsMouseButtonDown(MouseButton.Left), IsMouseButtonPressed(MouseButton.Left), IsMouseButtonReleased(MouseButton.Left));
}
