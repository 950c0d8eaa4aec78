using Raylib_cs;

namespace Pralinor.Desktop.Screens;

/// <summary>What the window shows for one frame; drawn again every frame into the current window size.</summary>
internal interface IWindowScreen
{
    /// <summary>A short name for reports and logs ("board", "error").</summary>
    string Name { get; }

    void Draw(UiFont font, Rectangle window);
}
