using System.Numerics;

namespace Pralinor.Desktop.Input;

/// <summary>The mouse in one frame: where it is on the board and on the canvas, and its left button.</summary>
internal readonly record struct MouseFrame(Vector2 World, Vector2 Canvas, bool Down, bool Pressed, bool Released);
