using System.Numerics;
using Pralinor.Desktop.Effects;
using Pralinor.Game.Common;

namespace Pralinor.Desktop.Rendering;

/// <summary>
/// A colour bomb's blast and the candy bursts it sets off start in the same frame; the window joins each of those
/// candies to the nearest bomb of the frame with a ray, so the player sees where the colour went.
/// </summary>
internal sealed class ColorBombRays
{
    // A burst in the bomb's own cell is the bomb's partner or the bomb itself, not a candy it reached.
    private const float OwnCellShare = 0.5f;

    private static readonly HashSet<string> CandyBursts = new(EffectNames.CandyExplosions, StringComparer.Ordinal);

    private readonly List<Vector2> bombs = new(4);
    private readonly List<Vector2> candies = new(64);

    /// <summary>Notes an effect that started this frame at a window point.</summary>
    public void Started(string effect, Vector2 centre)
    {
        if (effect == EffectNames.ColorBombExplosion)
        {
            bombs.Add(centre);
        }
        else if (CandyBursts.Contains(effect))
        {
            candies.Add(centre);
        }
    }

    /// <summary>Lays this frame's rays (none without a bomb) and starts the next frame afresh.</summary>
    public void Fire(EffectSystem effects)
    {
        ArgumentNullException.ThrowIfNull(effects);
        if (bombs.Count > 0)
        {
            foreach (var candy in candies)
            {
                var from = Nearest(candy);
                if (Vector2.Distance(from, candy) > OwnCellShare * effects.CellSize)
                {
                    effects.Ray(DesktopEffectNames.ColorBombRay, from, candy);
                }
            }
        }

        bombs.Clear();
        candies.Clear();
    }

    private Vector2 Nearest(Vector2 point)
    {
        var best = bombs[0];
        foreach (var bomb in bombs)
        {
            if (Vector2.DistanceSquared(bomb, point) < Vector2.DistanceSquared(best, point))
            {
                best = bomb;
            }
        }

        return best;
    }
}
