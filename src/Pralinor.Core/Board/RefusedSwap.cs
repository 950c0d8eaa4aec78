using System.Numerics;

namespace Pralinor.Game.Common;

/// <summary>A swap the board refused, while its two pieces travel to each other's cell and back home.</summary>
internal readonly record struct RefusedSwap(Tile Selected, Tile Hit, Vector3 SelectedHome, Vector3 HitHome, float Speed);
