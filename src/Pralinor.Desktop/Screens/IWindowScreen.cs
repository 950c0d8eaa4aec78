using Raylib_cs;

namespace Pralinor.Desktop.Screens;

/// <summary>What the window shows: advanced once per frame, then drawn into the current window size.</summary>
internal interface IWindowScreen
{
    /// <summary>A short name for reports and logs ("board", "error").</summary>
    string Name { get; }

    /// <summary>Runs one frame of the screen's game time and reads its input; <paramref name="seconds"/> is already clamped.</summary>
    void Update(float seconds, Rectangle window, WindowKit kit);

    void Draw(Rectangle window, WindowKit kit);
}
