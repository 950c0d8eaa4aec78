namespace Pralinor.Desktop.Art;

/// <summary>
/// The pictures only the window draws (the board frame, particle sprites, halos). The pieces' pictures are named
/// by the game's own picture names, which view nodes carry.
/// </summary>
public static class DesktopPictureNames
{
    /// <summary>A straight piece of the board frame; drawn in the cell outside the board, board side down.</summary>
    public const string FrameEdge = "frame_edge";

    /// <summary>An outer corner of the frame; drawn diagonally outside the board corner, board to the lower right.</summary>
    public const string FrameCorner = "frame_corner";

    /// <summary>An inner (notch) corner of the frame; drawn in an outside cell with the board below and to the right.</summary>
    public const string FrameInnerCorner = "frame_inner_corner";

    /// <summary>Two straight pieces facing each other, for a gap one cell wide: board above and below.</summary>
    public const string FrameChannel = "frame_channel";

    /// <summary>The rounded end of a gap one cell wide: board to the left, below and to the right, open above.</summary>
    public const string FrameGapEnd = "frame_gap_end";

    /// <summary>A round frame for a one-cell hole with the board on all four sides.</summary>
    public const string FrameRing = "frame_ring";

    // White particle sprites, tinted by the effect that uses them.
    public const string ParticleDot = "particle_dot";
    public const string ParticleSparkle = "particle_sparkle";
    public const string ParticleShard = "particle_shard";
    public const string ParticleRing = "particle_ring";
    public const string ParticleStreak = "particle_streak";

    /// <summary>A soft white halo for highlighted pieces (a hint pulse, a pressed piece).</summary>
    public const string Glow = "glow";
}
