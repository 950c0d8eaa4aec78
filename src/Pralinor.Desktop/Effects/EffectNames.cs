using Pralinor.Desktop.Art;
using Pralinor.Game.Common;

namespace Pralinor.Desktop.Effects;

/// <summary>The names the board asks effects for; the same strings name the effect pools in the game.</summary>
public static class EffectNames
{
    public const string HorizontalStripedCandyExplosion = "horizontalStripedCandyExplosion";
    public const string VerticalStripedCandyExplosion = "verticalStripedCandyExplosion";
    public const string WrappedCandyExplosion = "wrappedCandyExplosion";
    public const string ColorBombExplosion = "colorBombExplosion";
    public const string BigBombExplosion = "bigBombExplosionPool";
    public const string CollectableExplosion = "collectableExplosion";
    public const string CoinParticles = "coinParticles";

    /// <summary>Played where a special candy appears (the board's spawn effect).</summary>
    public const string SpawnParticles = "spawnParticles";

    /// <summary>"redCandyExplosion" and so on, one per colour.</summary>
    public static string CandyExplosion(CandyColor color) => PictureNames.ColorName(color) + "CandyExplosion";
}
