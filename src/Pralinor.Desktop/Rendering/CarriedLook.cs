using System.Numerics;

namespace Pralinor.Desktop.Rendering;

/// <summary>
/// Where a canvas node is drawn this frame and how its widgets' animations scale and fade it: a text on a popup's
/// panel moves towards the panel's centre as the panel shrinks, so the popup shrinks as one piece.
/// </summary>
/// <param name="Position">The node's centre in canvas units.</param>
/// <param name="Scale">The widgets' scales multiplied, on top of the node's own size and look.</param>
/// <param name="Alpha">The widgets' fades multiplied, on top of the node's own alpha.</param>
internal readonly record struct CarriedLook(Vector2 Position, Vector2 Scale, float Alpha);
