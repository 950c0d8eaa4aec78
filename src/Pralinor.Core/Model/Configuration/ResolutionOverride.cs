namespace Pralinor.Game.Common;

/// <summary>View zoom and layout scaling for one exact screen size in pixels.</summary>
public class ResolutionOverride
{
    public string? name;
    public int width;
    public int height;
    public float zoomLevel;
    public float canvasScalingMatch;
}
