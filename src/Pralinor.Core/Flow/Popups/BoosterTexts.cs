/*
 * Maps each booster kind to a name and a description, which BuyBoostersPopup passes through
 * Services.Text before showing them. Both public lookups go through one table, so a kind has both
 * texts or is refused. The refusal message for a purchase stands outside that table, since it is
 * the same for every booster.
 */
using Pralinor.Core.Meta;
using Pralinor.Game.Common;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>The boosters' names and descriptions as the purchase popup shows them, each with its English wording.</summary>
public static class BoosterTexts
{
    public static readonly GameText LollipopName = new("booster_lollipop_name", "Lollipop");
    public static readonly GameText BombName = new("booster_bomb_name", "Tasty Bomb");
    public static readonly GameText SwitchName = new("booster_switch_name", "Switch");
    public static readonly GameText ColorBombName = new("booster_color_bomb_name", "Colorful candy");
    /// <summary>
    /// The key is this popup's own, but the English comes from TranslatedText, so rewording
    /// MalletText there changes this description too.
    /// </summary>
    public static readonly GameText LollipopDescription = new("booster_lollipop_description", TranslatedText.MalletText.English);
    public static readonly GameText BombDescription = new("booster_bomb_description", TranslatedText.BombText.English);
    public static readonly GameText SwitchDescription = new("booster_switch_description", "Switch two candies.");
    public static readonly GameText ColorBombDescription = new("booster_color_bomb_description", TranslatedText.ColorBombText.English);

    /// <summary>Why a bundle cannot be bought: {0} is its price, {1} the coins the player has.</summary>
    public static readonly GameText NotEnoughCoins = new("booster_not_enough_coins", "You need {0} coins for this; you have {1}.");

    /// <summary>
    /// Must stay below the text fields: static initialisers run in textual order, so a table placed
    /// above them would copy their default values instead of the texts.
    /// </summary>
    private static readonly Dictionary<BoosterType, (GameText Name, GameText Description)> ByBooster = new()
    {
        [BoosterType.Lollipop] = (LollipopName, LollipopDescription),
        [BoosterType.Bomb] = (BombName, BombDescription),
        [BoosterType.Switch] = (SwitchName, SwitchDescription),
        [BoosterType.ColorBomb] = (ColorBombName, ColorBombDescription),
    };

    /// <summary>The name of <paramref name="booster"/>.</summary>
    public static GameText NameOf(BoosterType booster) => Of(booster).Name;

    /// <summary>What <paramref name="booster"/> does.</summary>
    public static GameText DescriptionOf(BoosterType booster) => Of(booster).Description;

    /// <summary>
    /// A kind missing from the table throws rather than showing a blank, so a new booster needs an
    /// entry there; Bomb, for example, yields "Tasty Bomb" with its description.
    /// </summary>
    private static (GameText Name, GameText Description) Of(BoosterType booster) =>
        ByBooster.TryGetValue(booster, out var texts)
            ? texts
            : throw new ArgumentOutOfRangeException(nameof(booster), booster, "Not a booster kind.");
}
