using Pralinor.Game.Common;

namespace Pralinor.Desktop.Art;

/// <summary>
/// The names pictures are asked for by. A view node's picture name is one of these strings, so the board and
/// the drawing agree without sharing types; colours appear in lower case ("candy_red", "wrapped_blue").
/// </summary>
public static class PictureNames
{
    public const string ColorBomb = "color_bomb";
    public const string CellLight = "cell_light";
    public const string CellDark = "cell_dark";

    /// <summary>A straight piece of the board frame; drawn in the cell outside the board, board side down.</summary>
    public const string FrameEdge = "frame_edge";

    /// <summary>An outer corner of the frame; drawn diagonally outside the board corner, board to the lower right.</summary>
    public const string FrameCorner = "frame_corner";

    /// <summary>An inner (notch) corner of the frame; drawn in an outside cell with the board below and to the right.</summary>
    public const string FrameInnerCorner = "frame_inner_corner";

    // White particle sprites, tinted by the effect that uses them.
    public const string ParticleDot = "particle_dot";
    public const string ParticleSparkle = "particle_sparkle";
    public const string ParticleShard = "particle_shard";
    public const string ParticleRing = "particle_ring";
    public const string ParticleStreak = "particle_streak";

    /// <summary>A soft white halo for highlighted pieces (a hint pulse, a pressed piece).</summary>
    public const string Glow = "glow";

    public static string Candy(CandyColor color) => "candy_" + ColorName(color);

    public static string StripedHorizontal(CandyColor color) => "striped_h_" + ColorName(color);

    public static string StripedVertical(CandyColor color) => "striped_v_" + ColorName(color);

    public static string Wrapped(CandyColor color) => "wrapped_" + ColorName(color);

    /// <summary>A candy charged by a lamp: the plain candy with a warm glow around it.</summary>
    public static string LampCandy(CandyColor color) => "lamp_candy_" + ColorName(color);

    public static string ColorName(CandyColor color) => color switch
    {
        CandyColor.Blue => "blue",
        CandyColor.Green => "green",
        CandyColor.Orange => "orange",
        CandyColor.Purple => "purple",
        CandyColor.Red => "red",
        CandyColor.Yellow => "yellow",
        _ => throw new ArgumentOutOfRangeException(nameof(color), color, "Not a candy colour."),
    };
}
