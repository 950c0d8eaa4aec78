namespace Pralinor.Game.Common;

/// <summary>The in-game booster button that switched booster mode on, as the board sees it.</summary>
public interface IBoosterButton
{
    /// <summary>Which booster the button spends.</summary>
    BoosterType BoosterType { get; }

    /// <summary>Shows <paramref name="count"/> as the number of boosters left.</summary>
    void UpdateAmount(int count);
}
