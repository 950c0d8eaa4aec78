using System.Numerics;

namespace Pralinor.Desktop.Art;

/// <summary>The four tones a glossy piece is shaded with, from its lit top to its outline.</summary>
public readonly record struct CandyPalette(Vector4 Light, Vector4 Base, Vector4 Dark, Vector4 Rim);
