using System.Numerics;

namespace Pralinor.Core.Replays;

/// <summary>One frame of a recorded attempt as a host replays it: step the clock by <see cref="Seconds"/>, then set the pointer to this.</summary>
public readonly record struct ReplayFrame(
    long Frame, double Seconds, bool IsDown, bool Pressed, bool Released, Vector2 BoardPosition, Vector2 CanvasPosition);
