namespace Pralinor.Game.Common;

/// <summary>
/// One T or L pattern around an anchor candy: the four other cells that must share its colour, in the order they
/// are added to the match, and the arms that then grow outward from a start cell by a step.
/// </summary>
public sealed record ShapePattern((int dx, int dy)[] Cells, (int dx, int dy, int stepX, int stepY)[] Extensions);
