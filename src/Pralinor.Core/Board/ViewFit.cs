namespace Pralinor.Game.Common;

/// <summary>How much of the world the board camera shows, so a board of the configured size fits the screen.</summary>
public static class ViewFit
{
    /// <summary>
    /// The camera's half-height in world units for a screen of the given pixel size. Tall screens fit the width,
    /// others the larger of the board's two extents.
    /// </summary>
    public static float CameraHalfHeight(GameConfiguration config, float tileW, float tileH, int screenWidth, int screenHeight)
    {
        ArgumentNullException.ThrowIfNull(config);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(screenWidth);
        var cells = config.maxFieldSize - 1;
        var zoom = config.GetZoomLevel(screenWidth, screenHeight);
        var ratio = (float)screenHeight / screenWidth;
        return ratio > 1.6f
            ? zoom * tileW * cells * ratio * 0.4f
            : zoom * Math.Max(tileW * cells, tileH * cells) * ratio * 0.45f;
    }
}
