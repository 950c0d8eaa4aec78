namespace Pralinor.Core.Platform;

/// <summary>Which coordinates a node's position is in. Canvas nodes are drawn over every board node.</summary>
public enum ViewSpace
{
    /// <summary>World units of the board: one unit per cell, y up.</summary>
    Board,

    /// <summary>Units of the UI canvas (the HUD, popups and covers).</summary>
    Canvas,
}
