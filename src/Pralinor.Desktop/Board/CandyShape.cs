namespace Pralinor.Desktop.Board;

/// <summary>The silhouettes that tell candy colours apart without relying on hue.</summary>
internal enum CandyShape
{
    Circle,
    Square,
    Diamond,
    Triangle,
    Hexagon,
    Star,
}
