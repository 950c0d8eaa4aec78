namespace Pralinor.Desktop;

/// <summary>How far the start has come in a frame, in the order a player meets them.</summary>
internal enum StartupMilestone
{
    None,

    /// <summary>The level map is on screen (the loading cover is opening or open).</summary>
    MapShown,

    /// <summary>A click on the map reaches its buttons: no cover and no popup lie over them.</summary>
    MapTakesClicks,

    /// <summary>A level's board takes a move: its goals preview is over and nothing lies over the board.</summary>
    LevelTakesMoves,
}
