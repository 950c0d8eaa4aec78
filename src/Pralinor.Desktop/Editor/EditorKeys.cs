using Pralinor.Core.Editor;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pralinor.Desktop.Editor;

/// <summary>
/// The editor's keys, read once a frame and turned into the commands the editor's session carries out. The keys
/// come from the window's queue of presses, so a key let go within the frame it was pressed in still counts.
/// </summary>
internal static class EditorKeys
{
    private static readonly HashSet<KeyboardKey> Queued = [];

    /// <summary>The commands of the keys pressed (or repeating, for the arrows) since the last frame, in a fixed order.</summary>
    public static IEnumerable<EditorCommand> Read()
    {
        Queued.Clear();
        for (var key = GetKeyPressed(); key != 0; key = GetKeyPressed())
        {
            Queued.Add((KeyboardKey)key);
        }

        return Commands();
    }

    /// <summary>Drops the keys queued while another screen had the keyboard (a playtest), so none reaches the editor late.</summary>
    public static void Forget()
    {
        while (GetKeyPressed() != 0)
        {
        }
    }

    private static IEnumerable<EditorCommand> Commands()
    {
        var control = IsKeyDown(KeyboardKey.LeftControl) || IsKeyDown(KeyboardKey.RightControl);
        var shift = IsKeyDown(KeyboardKey.LeftShift) || IsKeyDown(KeyboardKey.RightShift);
        if (control)
        {
            if (Pressed(KeyboardKey.Z))
            {
                yield return shift ? EditorCommand.Redo : EditorCommand.Undo;
            }

            if (Pressed(KeyboardKey.Y))
            {
                yield return EditorCommand.Redo;
            }

            if (Pressed(KeyboardKey.S))
            {
                yield return EditorCommand.Save;
            }

            if (Pressed(KeyboardKey.Left))
            {
                yield return EditorCommand.NarrowerBoard;
            }

            if (Pressed(KeyboardKey.Right))
            {
                yield return EditorCommand.WiderBoard;
            }

            if (Pressed(KeyboardKey.Up))
            {
                yield return EditorCommand.ShorterBoard;
            }

            if (Pressed(KeyboardKey.Down))
            {
                yield return EditorCommand.TallerBoard;
            }

            yield break;
        }

        if (Pressed(KeyboardKey.Up))
        {
            yield return EditorCommand.Up;
        }

        if (Pressed(KeyboardKey.Down))
        {
            yield return EditorCommand.Down;
        }

        if (Pressed(KeyboardKey.Left))
        {
            yield return shift ? EditorCommand.FarLeft : EditorCommand.Left;
        }

        if (Pressed(KeyboardKey.Right))
        {
            yield return shift ? EditorCommand.FarRight : EditorCommand.Right;
        }

        if (Once(KeyboardKey.Tab))
        {
            yield return shift ? EditorCommand.PreviousPanel : EditorCommand.NextPanel;
        }

        if (Once(KeyboardKey.Space) || Once(KeyboardKey.Enter) || Once(KeyboardKey.KpEnter))
        {
            yield return EditorCommand.Apply;
        }

        if (Once(KeyboardKey.Delete) || Once(KeyboardKey.Backspace))
        {
            yield return EditorCommand.Remove;
        }

        if (Once(KeyboardKey.P))
        {
            yield return EditorCommand.Play;
        }

        if (Once(KeyboardKey.F1))
        {
            yield return EditorCommand.Help;
        }

        if (Once(KeyboardKey.Escape))
        {
            yield return EditorCommand.Back;
        }
    }

    private static bool Once(KeyboardKey key) => Queued.Contains(key) || IsKeyPressed(key);

    // Held keys repeat at the system's rate, so a level maker can sweep the cursor or a value.
    private static bool Pressed(KeyboardKey key) => Once(key) || IsKeyPressedRepeat(key);
}
