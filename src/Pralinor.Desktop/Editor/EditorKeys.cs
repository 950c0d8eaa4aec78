using Pralinor.Core.Editor;
using Pralinor.Desktop.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Pralinor.Desktop.Editor;

/// <summary>
/// The editor's keys, read once a frame and turned into the commands the editor's session carries out; a key let go
/// within the frame it was pressed in still counts (<see cref="PressedKeys"/>).
/// </summary>
internal static class EditorKeys
{
    /// <summary>The commands of the keys pressed (or repeating, for the arrows) since the last frame, in a fixed order.</summary>
    public static IEnumerable<EditorCommand> Read()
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

    private static bool Once(KeyboardKey key) => PressedKeys.WasPressed(key);

    // Held keys repeat at the system's rate, so a level maker can sweep the cursor or a value.
    private static bool Pressed(KeyboardKey key) => Once(key) || IsKeyPressedRepeat(key);
}
