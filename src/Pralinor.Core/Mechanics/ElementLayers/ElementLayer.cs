using Pralinor.Game.Common;

namespace Assets.Sugarloom3Kit.Common.Mechanics;

/// <summary>
/// One layer kind of a cell: what a hit leaves behind (<see cref="Next"/>, None for the last layer), the drawing
/// order its object is created with, and the effect and sound of losing it.
/// </summary>
public sealed record ElementLayer(ElementType Type, ElementType Next, int DrawOrder, string Effect, string Sound);
