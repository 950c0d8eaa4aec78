namespace Pralinor.Core.Platform;

/// <summary>A colour the renderer multiplies a node's picture with; white leaves it as drawn.</summary>
public readonly record struct ViewColor(byte R, byte G, byte B, byte A = 255)
{
    public static ViewColor White { get; } = new(255, 255, 255);
}
