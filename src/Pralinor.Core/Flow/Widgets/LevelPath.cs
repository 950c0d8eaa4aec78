using System.Numerics;
using Pralinor.Core.Platform;

namespace Pralinor.Game.UI;

/// <summary>
/// The winding trail of candy dots that links the map's level buttons in order, under them. The trail behind the
/// player (up to the current level) is drawn in its played colour, the road ahead in its plain one.
/// </summary>
public sealed class LevelPath
{
    public const string DotPicture = "Map/PathDot";
    public const string PlayedDotPicture = "Map/PathDotPlayed";

    /// <summary>Where, between two buttons, the dots sit: clear of both buttons' rims.</summary>
    public static readonly float[] DotSteps = [0.3f, 0.5f, 0.7f];

    public static readonly Vector2 DotSize = new(28f, 28f);

    private readonly List<(int ToLevel, ViewNode Dot)> dots = [];

    /// <param name="group">The map's canvas.</param>
    /// <param name="content">The scroll content the dots move with.</param>
    /// <param name="levelsCount">The number of level buttons.</param>
    /// <param name="pointAt">The trail's point at a level number, fractional between two levels.</param>
    public LevelPath(CanvasGroup group, ViewNode content, int levelsCount, Func<float, Vector2> pointAt)
    {
        ArgumentNullException.ThrowIfNull(group);
        ArgumentNullException.ThrowIfNull(pointAt);
        for (var level = 1; level < levelsCount; level++)
        {
            foreach (var step in DotSteps)
            {
                dots.Add((level + 1, group.Add(DotPicture, pointAt(level + step), DotSize, content)));
            }
        }
    }

    /// <summary>Every dot with the level it leads to, in trail order.</summary>
    public IEnumerable<(int ToLevel, ViewNode Dot)> Dots => dots;

    /// <summary>Colours the trail: the dots leading up to <paramref name="currentLevel"/> are played ones.</summary>
    public void UpdateState(int currentLevel)
    {
        foreach (var (toLevel, dot) in dots)
        {
            dot.PictureName = toLevel <= currentLevel ? PlayedDotPicture : DotPicture;
        }
    }
}
