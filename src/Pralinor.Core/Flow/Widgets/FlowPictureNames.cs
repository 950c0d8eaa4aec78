/*
 * Collects the canvas's picture names from the widgets, scenes and popups that own them, and holds
 * the shared button, link, coin and reward bar names itself. Widgets read those constants when
 * they add nodes, as CoinsBalance does with the coin, while All joins them with the owners'
 * constants and with names built from enums and lists. A name set on a node but absent from All is
 * unknown to whoever relies on that list. The class keeps no mutable state, so no call has to come
 * before another.
 */
using Pralinor.Core.Meta;
using Pralinor.Game.Common;
using Pralinor.Game.Popups;
using Pralinor.Game.Scenes;

namespace Pralinor.Game.UI;

/// <summary>
/// Every picture the scenes and popups put on the canvas, in one list, so the Desktop can draw exactly these.
/// Goal items show "Game/" and the name of what is collected; prizes "Prize/" and the prize kind.
/// </summary>
public static class FlowPictureNames
{
    public const string ButtonGreen = "Popup/ButtonGreen";
    public const string ButtonBlue = "Popup/ButtonBlue";
    public const string ButtonRed = "Popup/ButtonRed";
    public const string ButtonClose = "Popup/ButtonClose";
    public const string ButtonReplay = "Popup/ButtonReplay";
    public const string ButtonVideo = "Popup/ButtonVideo";
    public const string Link = "Popup/Link";
    public const string Coin = "Popup/Coin";
    public const string RewardBar = "Popup/RewardBar";
    public const string RewardBarFill = "Popup/RewardBarFill";
    /// <summary>
    /// GoalItem.For puts this before a goal's enum value and All puts it before the enum's names,
    /// so the two must go on building the same string. GoalItem's own constants, such as
    /// "Game/GoalTick", spell the prefix out and do not follow a change here.
    /// </summary>
    public const string GoalPrefix = "Game/";

    /// <summary>Every name, fixed ones first, then the goal and prize families over their kinds.</summary>
    public static IEnumerable<string> All()
    {
        // These names are listed by hand: a new picture constant in a widget or popup reaches All
        // only when it is added here.
        string[] fixedNames =
        [
            Backdrop.PictureName, Popup.PanelPicture, StateLoader.PictureName, HomeScene.BackgroundPicture,
            LevelScene.BackgroundPicture, GameScene.SettingsButtonPicture, GameScene.BoosterOverlayPicture,
            ButtonGreen, ButtonBlue, ButtonRed, ButtonClose, ButtonReplay, ButtonVideo, Link, Coin, RewardBar, RewardBarFill,
            ConsentPopup.CheckedPicture, ConsentPopup.UncheckedPicture,
            InGameSettingsPopup.SoundOnPicture, InGameSettingsPopup.SoundOffPicture,
            InGameSettingsPopup.MusicOnPicture, InGameSettingsPopup.MusicOffPicture,
            WinPopup.StarPicture, WinPopup.DisabledStarSprite, WinPopup.StarParticlesPicture,
            LevelButton.CurrentButtonSprite, LevelButton.PlayedButtonSprite, LevelButton.LockedButtonSprite,
            LevelButton.YellowStarSprite, LevelButton.GreyStarSprite, LevelButton.ShinePicture, LevelButton.RewardIconPicture,
            LevelScene.SettingsButtonPicture, LevelPath.DotPicture, LevelPath.PlayedDotPicture,
            LevelAvatar.GirlAvatarPicture, LevelAvatar.BoyAvatarPicture, CoinsBalance.PillPicture,
            SettingsSlider.TrackPicture, SettingsSlider.FillPicture, SettingsSlider.KnobPicture, SettingsPopup.FlagRingPicture,
            GoalItem.TickPicture, GoalItem.CrossPicture, GoalItem.CandyFromLampPicture, GoalItem.ChocolatePicture,
            GoalItem.PoisonedIcePicture,
            GameUi.CardPicture, GameUi.TallCardPicture, GameUi.ScoreGoalPicture, ProgressBar.BarPicture, ProgressBar.FillPicture,
            ProgressStar.OnPicture, ProgressStar.OffPicture,
            BuyBoosterButton.ButtonPicture, BuyBoosterButton.AmountBadgePicture, BuyBoosterButton.MoreBadgePicture,
            BuyBoostersPopup.BoosterGlowPicture,
        ];
        // Families grow with their source: a CandyColor member named Red would yield "Game/Red"
        // with no edit here. The four goal enums share one prefix, so members of the same name
        // share one picture, and Distinct drops such repeats by exact, case-sensitive comparison.
        // Band numbers run from 0 to Tints - 1.
        return fixedNames
            .Concat(Enum.GetNames<CandyColor>().Select(name => GoalPrefix + name))
            .Concat(Enum.GetNames<ElementType>().Select(name => GoalPrefix + name))
            .Concat(Enum.GetNames<SpecialBlockType>().Select(name => GoalPrefix + name))
            .Concat(Enum.GetNames<CollectableType>().Select(name => GoalPrefix + name))
            .Concat(Enum.GetValues<DailyBonusType>().Select(SpinWheelPrizePopup.PictureOf))
            .Concat(RewardPictureNames.All)
            .Concat(LanguageNames.Codes.Select(code => SettingsPopup.FlagPicturePrefix + code))
            .Concat(MapDecorations.Pictures)
            .Concat(Enumerable.Range(0, MapRegions.Tints).Select(MapRegions.BandPicture))
            .Append(MapRegions.SignPicture)
            .Distinct(StringComparer.Ordinal);
    }
}
