/*
 * Binds picture names to the painters that draw them, together with how finely each is painted and
 * how it is fitted to its node. Names come from constants on the scenes, popups and widgets that
 * show them, so the two sides cannot drift apart in spelling, while the drawing itself lives in
 * the painter classes. Nothing is painted here: an entry only carries a delegate taking a canvas,
 * to be run later by whoever reads the list. Where a picture is nine-sliced, its border has to
 * match the shape its painter draws.
 */
using Pralinor.Core.Meta;
using Pralinor.Desktop.Art;
using Pralinor.Game.Common;
using Pralinor.Game.Popups;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Desktop.Flow;

/// <summary>
/// Every picture of the game's screens and popups, by the names the game's scenes, popups and widgets give their
/// nodes. Panels, pills and bars are nine-sliced; round icons keep their aspect on oblong nodes; covers are
/// painted large.
/// </summary>
public static class FlowPictures
{
    /// <summary>
    /// An iterator, so the body runs only while the result is enumerated, and a second enumeration
    /// builds new entries and delegates.
    /// </summary>
    public static IEnumerable<PictureEntry> All()
    {
        // Shared by the captioned buttons and the link chip, so their painters must keep the round
        // ends inside this border. On a canvas from -1 to 1 the pill's left end runs from -0.94 to
        // -0.94 + 0.78 = -0.16, which is 0.42 of the width and within 0.45.
        var pill = PictureDrawing.NineSlice(ButtonPainters.PillBorder);
        // Tracks and fills use the same border so that their ends keep the same proportions when a
        // bar is stretched.
        var bar = PictureDrawing.NineSlice(PanelPainters.BarBorder);

        yield return new(Popup.PanelPicture, PanelPainters.Panel) { Scale = 2, Drawing = PictureDrawing.NineSlice(PanelPainters.PanelBorder) };
        yield return new(Backdrop.PictureName, PanelPainters.Backdrop);
        yield return new(GameScene.BoosterOverlayPicture, PanelPainters.Veil);
        yield return new(FlowPictureNames.RewardBar, PanelPainters.BarTrack) { Drawing = bar };
        yield return new(FlowPictureNames.RewardBarFill, PanelPainters.BarFill) { Drawing = bar };

        // The lambdas supply the palette, which the painter needs besides the canvas. CaptionAreas
        // is keyed by these same names: a new pill also needs an entry there, or its caption is
        // laid out as a plain label.
        yield return new(FlowPictureNames.ButtonGreen, c => ButtonPainters.Pill(c, UiTones.Green)) { Drawing = pill };
        yield return new(FlowPictureNames.ButtonRed, c => ButtonPainters.Pill(c, UiTones.Red)) { Drawing = pill };
        yield return new(FlowPictureNames.ButtonBlue, c => ButtonPainters.Pill(c, UiTones.Blue)) { Drawing = pill };
        // The camera spans about -0.82 to -0.24 across, inside the left border that ends at -0.1,
        // so widening the button does not stretch it.
        yield return new(FlowPictureNames.ButtonVideo, ButtonPainters.VideoPill) { Drawing = pill };
        yield return new(FlowPictureNames.Link, ButtonPainters.Link) { Drawing = pill };
        yield return new(FlowPictureNames.ButtonClose, ButtonPainters.Close) { Drawing = PictureDrawing.Fit };
        yield return new(FlowPictureNames.ButtonReplay, ButtonPainters.Replay) { Drawing = PictureDrawing.Fit };
        yield return new(GameScene.SettingsButtonPicture, ButtonPainters.Pause) { Drawing = PictureDrawing.Fit };
        // On and off are separate pictures because the painter takes the state as an argument.
        // Switching a button therefore means showing the other name, not repainting.
        yield return new(InGameSettingsPopup.SoundOnPicture, c => ButtonPainters.Sound(c, on: true)) { Drawing = PictureDrawing.Fit };
        yield return new(InGameSettingsPopup.SoundOffPicture, c => ButtonPainters.Sound(c, on: false)) { Drawing = PictureDrawing.Fit };
        yield return new(InGameSettingsPopup.MusicOnPicture, c => ButtonPainters.Music(c, on: true)) { Drawing = PictureDrawing.Fit };
        yield return new(InGameSettingsPopup.MusicOffPicture, c => ButtonPainters.Music(c, on: false)) { Drawing = PictureDrawing.Fit };
        yield return new(ConsentPopup.CheckedPicture, c => ButtonPainters.CheckBox(c, ticked: true)) { Drawing = PictureDrawing.Fit };
        yield return new(ConsentPopup.UncheckedPicture, c => ButtonPainters.CheckBox(c, ticked: false)) { Drawing = PictureDrawing.Fit };

        yield return new(WinPopup.StarPicture, StarPainters.Gold) { Scale = 2 };
        yield return new(WinPopup.DisabledStarSprite, StarPainters.Hollow) { Scale = 2 };
        yield return new(WinPopup.StarParticlesPicture, StarPainters.Sparkles);
        yield return new(GoalItem.TickPicture, StarPainters.Tick);
        // Border and painter go in pairs. The tall card is painted with its corner radius halved,
        // 0.17 instead of 0.34, so its border is halved too, 0.15 instead of 0.3; swapping one
        // without the other would cut the corner in the wrong place.
        yield return new(GameUi.CardPicture, HudPainters.Card) { Scale = 2, Drawing = PictureDrawing.NineSlice(HudPainters.CardBorder) };
        yield return new(GameUi.TallCardPicture, HudPainters.TallCard) { Scale = 2, Drawing = PictureDrawing.NineSlice(HudPainters.TallCardBorder) };
        yield return new(GameUi.ScoreGoalPicture, StarPainters.Trophy) { Drawing = PictureDrawing.Fit };
        yield return new(ProgressBar.BarPicture, PanelPainters.BarTrack) { Drawing = bar };
        yield return new(ProgressBar.FillPicture, PanelPainters.BarFill) { Drawing = bar };
        yield return new(ProgressStar.OnPicture, StarPainters.Gold) { Drawing = PictureDrawing.Fit };
        // The same painter also serves the level button's grey star below, so a change to it shows
        // in both places.
        yield return new(ProgressStar.OffPicture, StarPainters.MapGrey) { Drawing = PictureDrawing.Fit };
        yield return new(GoalItem.CrossPicture, StarPainters.Cross);

        yield return new(LevelButton.CurrentButtonSprite, MapPainters.Current);
        yield return new(LevelButton.PlayedButtonSprite, MapPainters.Played);
        yield return new(LevelButton.LockedButtonSprite, MapPainters.Locked);
        yield return new(LevelButton.YellowStarSprite, StarPainters.MapGold);
        yield return new(LevelButton.GreyStarSprite, StarPainters.MapGrey);
        yield return new(LevelButton.ShinePicture, StarPainters.Shine);
        yield return new(LevelButton.RewardIconPicture, MapPainters.Gift);
        yield return new(MapDecorations.LollipopPicture, DecorationPainters.Lollipop) { Drawing = PictureDrawing.Fit };
        yield return new(MapDecorations.CupcakePicture, DecorationPainters.Cupcake) { Drawing = PictureDrawing.Fit };
        yield return new(MapDecorations.CandyCanePicture, DecorationPainters.CandyCane) { Drawing = PictureDrawing.Fit };
        yield return new(MapDecorations.GumdropsPicture, DecorationPainters.Gumdrops) { Drawing = PictureDrawing.Fit };
        // These entries arrive complete with their own names and settings and are passed on
        // unchanged.
        foreach (var region in RegionPainters.All())
        {
            yield return region;
        }

        yield return new(LevelPath.DotPicture, TrailPainters.Ahead);
        yield return new(LevelPath.PlayedDotPicture, TrailPainters.Travelled);
        yield return new(LevelAvatar.GirlAvatarPicture, AvatarPainters.Girl) { Scale = 2, Drawing = PictureDrawing.Fit };
        yield return new(LevelAvatar.BoyAvatarPicture, AvatarPainters.Boy) { Scale = 2, Drawing = PictureDrawing.Fit };
        // Takes its border from MapPainters rather than the shared pill above, so changing the
        // button border leaves this one alone.
        yield return new(CoinsBalance.PillPicture, MapPainters.CoinsPill) { Drawing = PictureDrawing.NineSlice(MapPainters.PillBorder) };
        yield return new(LevelScene.SettingsButtonPicture, SettingsPainters.SettingsButton) { Drawing = PictureDrawing.Fit };
        yield return new(SettingsSlider.TrackPicture, PanelPainters.BarTrack) { Drawing = bar };
        yield return new(SettingsSlider.FillPicture, PanelPainters.BarFill) { Drawing = bar };
        yield return new(SettingsSlider.KnobPicture, SettingsPainters.Knob) { Drawing = PictureDrawing.Fit };
        yield return new(SettingsPopup.FlagRingPicture, SettingsPainters.FlagRing) { Drawing = PictureDrawing.Fit };
        // The names are built from the language codes, so a code added to that list gets an entry
        // here by itself, and SettingsPainters.Flag is then asked to draw it. The foreach variable
        // is new in each pass, so each lambda keeps its own code.
        foreach (var code in LanguageNames.Codes)
        {
            yield return new(SettingsPopup.FlagPicturePrefix + code, c => SettingsPainters.Flag(c, code)) { Drawing = PictureDrawing.Fit };
        }

        // Drawing is not set to Fit for the covers: their painters widen x by 16:9 and count on
        // the square picture being stretched to look right.
        yield return new(LevelScene.BackgroundPicture, CoverPainters.Map) { Scale = CoverPainters.Scale };
        yield return new(HomeScene.BackgroundPicture, CoverPainters.Home) { Scale = CoverPainters.Scale };
        yield return new(StateLoader.PictureName, CoverPainters.Loading) { Scale = CoverPainters.Scale };

        yield return new(LevelMapRewards.SpinWheelButtonPicture, RewardPainters.SpinWheelButton) { Drawing = PictureDrawing.Fit };
        yield return new(RewardedAdWidget.ButtonPicture, RewardPainters.VideoButton) { Drawing = PictureDrawing.Fit };
        yield return new(RewardedAdTutorial.PanelPicture, TutorialPictures.Cover);
        // The day cards borrow the panel's border, so a change to PanelBorder also moves where
        // these cards are sliced.
        yield return new(DailyBonusWidget.ActiveBgSprite, c => RewardPainters.DayCard(c, active: true)) { Drawing = PictureDrawing.NineSlice(PanelPainters.PanelBorder) };
        yield return new(DailyBonusWidget.InactiveBgSprite, c => RewardPainters.DayCard(c, active: false)) { Drawing = PictureDrawing.NineSlice(PanelPainters.PanelBorder) };
        yield return new(DailyBonusWidget.TickSprite, StarPainters.Tick);
        // The wheel and its shadow share one scale, which keeps both equally fine.
        yield return new(SpinWheelPopup.WheelPicture, RewardPainters.Wheel) { Scale = 3 };
        yield return new(SpinWheelPopup.WheelShadowPicture, RewardPainters.WheelShadow) { Scale = 3 };
        yield return new(SpinWheelPopup.PointerPicture, RewardPainters.Pointer);
        yield return new(RewardedAdsPopup.SliderTrackPicture, PanelPainters.BarTrack) { Drawing = bar };
        yield return new(RewardedAdsPopup.SliderPicture, PanelPainters.BarFill) { Drawing = bar };

        yield return new(BuyBoosterButton.ButtonPicture, BoosterPainters.Socket);
        yield return new(BuyBoosterButton.AmountBadgePicture, BoosterPainters.AmountBadge);
        yield return new(BuyBoosterButton.MoreBadgePicture, BoosterPainters.MoreBadge);
        yield return new(BuyBoostersPopup.BoosterGlowPicture, BoosterPainters.Glow) { Scale = 2 };

        yield return new(FlowPictureNames.Coin, ItemPainters.Coin);
        // Steps through the enum by value, so Coins1 to Coins6 must stay consecutive and in order.
        for (var coins = DailyBonusType.Coins1; coins <= DailyBonusType.Coins6; coins++)
        {
            // Turns the prize into a pile number from 1: Coins3 - Coins1 + 1 = 3. The local
            // matters because a for variable is shared by the lambdas of all passes; using coins
            // inside them would give 7 to a painter run after the loop.
            var count = coins - DailyBonusType.Coins1 + 1;
            yield return new(SpinWheelPrizePopup.PictureOf(coins), c => ItemPainters.CoinPile(c, count));
        }

        // The remaining prizes have no common pattern and are listed singly, with PictureOf
        // supplying the name the prize popup uses.
        yield return new(SpinWheelPrizePopup.PictureOf(DailyBonusType.Lives), ItemPainters.Life);
        yield return new(SpinWheelPrizePopup.PictureOf(DailyBonusType.Lollipop), ItemPainters.Lollipop);
        yield return new(SpinWheelPrizePopup.PictureOf(DailyBonusType.Bomb), ItemPainters.Bomb);
        yield return new(SpinWheelPrizePopup.PictureOf(DailyBonusType.Switch), ItemPainters.Switch);
        yield return new(SpinWheelPrizePopup.PictureOf(DailyBonusType.ColorBomb), ColorBombPainter.Paint);
    }
}
