using Raylib_cs;

namespace Pralinor.Desktop.Screens;

/// <summary>What the window shows: advanced once per frame, then drawn into the current window size.</summary>
internal interface IWindowScreen
{
    /// <summary>A short name for reports and logs ("board", "error").</summary>
    string Name { get; }

    /// <summary>
    /// What a test needs to know of the screen, as "key=value" words for the --frame-report lines: the board's
    /// moves and score, and where its cells are in the window.
    /// </summary>
    string Report { get; }

    /// <summary>Runs one frame of the screen's game time and reads its input; <paramref name="seconds"/> is already clamped.</summary>
    void Update(float seconds, Rectangle window, WindowKit kit);

    void Draw(Rectangle window, WindowKit kit);
}
