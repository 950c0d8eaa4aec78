using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pralinor.Desktop.Input;

/// <summary>
/// The keys pressed since the last frame, from the window's queue of presses as well as raylib's once-a-frame
/// state: a key let go within the frame it went down in (a quick tap on a busy machine) is a press and would
/// otherwise be nothing. The window takes the queue once at the start of each frame.
/// </summary>
internal static class PressedKeys
{
    private static readonly HashSet<KeyboardKey> Queued = [];

    /// <summary>Takes this frame's queued presses; called once a frame, before anything reads a key.</summary>
    public static void TakeFrame()
    {
        Queued.Clear();
        for (var key = GetKeyPressed(); key != 0; key = GetKeyPressed())
        {
            Queued.Add((KeyboardKey)key);
        }
    }

    /// <summary>Whether <paramref name="key"/> went down since the last frame.</summary>
    public static bool WasPressed(KeyboardKey key) => Queued.Contains(key) || IsKeyPressed(key);
}
