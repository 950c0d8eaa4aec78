using Raylib_cs;
using Pralinor.Desktop.Screens;

namespace Pralinor.Desktop.Editor;

/// <summary>
/// The editor's window: the editor, or the level being played from it. P starts a playtest; Esc in the playtest,
/// or the level's end, comes back to the editor just as it was left.
/// </summary>
internal sealed class EditorHost(EditorScreen editor, Func<int, string, Playtest> startPlaytest) : IWindowScreen, IDisposable
{
    private Playtest? playtest;

    public string Name => playtest is null ? editor.Name : playtest.Screen.Name;

    public string Report => playtest is null ? editor.Report : playtest.Screen.Report;

    /// <summary>True once the level maker left the editor: the window closes.</summary>
    public bool HasLeft => editor.Session.HasLeft;

    /// <summary>
    /// True while a level is played from the editor or the level maker pressed something in the last frame: a
    /// screenshot waits until the editor has been left alone for its delay.
    /// </summary>
    public bool IsInUse => playtest is not null || editor.HadInput;

    /// <summary>The level played from the editor, while one is.</summary>
    public FlowScreen? Playing => playtest?.Screen;

    /// <summary>Esc: ends a playtest, else goes to the editor; true while the window stays open.</summary>
    public bool Back()
    {
        if (playtest is not null)
        {
            EndPlaytest();
            return true;
        }

        return editor.Back();
    }

    public void Update(float seconds, Rectangle window, WindowKit kit)
    {
        if (playtest is not null)
        {
            playtest.Screen.Update(seconds, window, kit);
            if (playtest.HasEnded())
            {
                EndPlaytest();
            }

            return;
        }

        editor.Update(seconds, window, kit);
        var session = editor.Session;
        if (session.WantsToPlay)
        {
            session.PlayStarted();
            playtest = startPlaytest(session.Editor.LevelNumber, session.Editor.Text);
        }
    }

    public void Draw(Rectangle window, WindowKit kit)
    {
        if (playtest is not null)
        {
            playtest.Screen.Draw(window, kit);
        }
        else
        {
            editor.Draw(window, kit);
        }
    }

    public void Dispose()
    {
        playtest?.Dispose();
        editor.Dispose();
    }

    private void EndPlaytest()
    {
        playtest?.Dispose();
        playtest = null;
        editor.Session.PlaytestEnded();
    }
}
