using System.Numerics;
using Pralinor.Desktop.Art;
using Pralinor.Game.Common;
using Pralinor.Game.Popups;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;
using Raylib_cs;

namespace Pralinor.Desktop.Flow;

/// <summary>
/// A review sheet of the game's screens: six screens at half size laid out as the scenes and popups lay out their
/// nodes, drawn with the window's rules (a picture over its node, its text centred at 0.6 of the node's height),
/// then every screen picture on its own with its name. Needs an open window.
/// </summary>
internal static class UiSheet
{
    public const int Width = 1280;
    private const int PicturesPerRow = 12;
    private const int PictureRowHeight = IconCell + 26;

    /// <summary>Four rows of screens, then as many rows of single pictures as they need.</summary>
    public static int Height => (4 * ScreenHeight) + 40 + (((SinglePictures().Count + PicturesPerRow - 1) / PicturesPerRow) * PictureRowHeight);

    private const int ScreenHeight = 360;
    private const float ScreenScale = 0.5f;
    private const int IconCell = 84;

    private static readonly Color label = new(235, 225, 250, 255);

    public static void Write(PieceAtlas atlas, UiFont font, string path)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        ArgumentNullException.ThrowIfNull(font);
        ArtSheet.WriteImage(Width, Height, path, () =>
        {
            Map(new Screen(atlas, font, new Vector2(0, 0)));
            Win(new Screen(atlas, font, new Vector2(640, 0)));
            OutOfMoves(new Screen(atlas, font, new Vector2(0, ScreenHeight)));
            Pause(new Screen(atlas, font, new Vector2(640, ScreenHeight)));
            Consent(new Screen(atlas, font, new Vector2(0, 2 * ScreenHeight)));
            Goals(new Screen(atlas, font, new Vector2(640, 2 * ScreenHeight)));
            SpinWheel(new Screen(atlas, font, new Vector2(0, 3 * ScreenHeight)));
            DailyBonus(new Screen(atlas, font, new Vector2(640, 3 * ScreenHeight)));
            Pictures(atlas, new Vector2(24, (4 * ScreenHeight) + 20));
        });
    }

    private static void Map(Screen s)
    {
        s.Cover(LevelScene.BackgroundPicture);
        int[] stars = [3, 2];
        const int Current = 3;
        // The map's own trail, scrolled as the map scrolls it: the current level where the current level sits.
        var origin = new Vector2(640f, LevelScene.CurrentLevelOffset) - LevelList.TrailPoint(Current);
        for (var level = 1; level < 5; level++)
        {
            foreach (var step in LevelPath.DotSteps)
            {
                s.Put(level < Current ? LevelPath.PlayedDotPicture : LevelPath.DotPicture, origin + LevelList.TrailPoint(level + step), LevelPath.DotSize);
            }
        }

        for (var level = 1; level <= 5; level++)
        {
            var at = origin + LevelList.TrailPoint(level);
            var picture = level < Current ? LevelButton.PlayedButtonSprite : level == Current ? LevelButton.CurrentButtonSprite : LevelButton.LockedButtonSprite;
            if (level == Current)
            {
                s.Put(LevelButton.ShinePicture, at, new(150, 150));
            }

            s.Put(picture, at, new(110, 110));
            s.Put(null, at + LevelButton.NumberOffset, LevelButton.NumberSize, level.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (level < Current)
            {
                Vector2[] offsets = [new(-34, 52), new(0, 60), new(34, 52)];
                for (var i = 0; i < 3; i++)
                {
                    s.Put(i < stars[level - 1] ? LevelButton.YellowStarSprite : LevelButton.GreyStarSprite, at + offsets[i], new(36, 36));
                }
            }

            if (level == 5)
            {
                s.Put(LevelButton.RewardIconPicture, at + new Vector2(56, -48), new(48, 48));
            }

            if (level == Current)
            {
                s.Put(LevelAvatar.GirlAvatarPicture, at + new Vector2(at.X > 640f ? -LevelAvatar.SideOffset : LevelAvatar.SideOffset, -14f), LevelAvatar.AvatarSize);
            }
        }

        s.Put(CoinsBalance.PillPicture, new(170, 56), CoinsBalance.PillSize);
        s.Put(FlowPictureNames.Coin, new(85, 56), new(62, 62));
        s.Put(null, new(194, 56), new(150, 56), "1,840");
        s.Put(LevelScene.SettingsButtonPicture, new(1190, 80), new(104, 104));
        s.Put(LevelMapRewards.SpinWheelButtonPicture, new(1190, 360), new(120, 120));
    }

    private static void SpinWheel(Screen s)
    {
        s.Cover(LevelScene.BackgroundPicture);
        s.Dim(Backdrop.PictureName);
        var panel = s.Panel(new(720, 720));
        s.Put(null, panel + new Vector2(0, -320), new(560, 48), RewardTexts.SpinWheelTitle.English);
        var wheel = panel + new Vector2(0, -40);
        s.Put(SpinWheelPopup.WheelPicture, wheel, new(400, 400));
        DailyBonusType[] prizes = [DailyBonusType.Coins1, DailyBonusType.Lollipop, DailyBonusType.Coins3, DailyBonusType.Bomb,
            DailyBonusType.Lives, DailyBonusType.Switch, DailyBonusType.Coins6, DailyBonusType.ColorBomb];
        for (var k = 0; k < prizes.Length; k++)
        {
            var angle = k * MathF.PI / 4f;
            s.Put(SpinWheelPrizePopup.PictureOf(prizes[k]), wheel + new Vector2(130f * MathF.Sin(angle), -130f * MathF.Cos(angle)), new(70, 70));
        }

        s.Put(SpinWheelPopup.PointerPicture, panel + new Vector2(0, -250), new(60, 60));
        s.Put(FlowPictureNames.ButtonGreen, panel + new Vector2(0, 260), new(300, 80), RewardTexts.Spin.English);
        s.Put(FlowPictureNames.Coin, panel + new Vector2(-60, 260), new(48, 48));
        s.Put(null, panel + new Vector2(60, 260), new(100, 40), "50");
        s.Put(FlowPictureNames.ButtonClose, panel + new Vector2(320, -320), new(64, 64));
    }

    private static void DailyBonus(Screen s)
    {
        s.Cover(LevelScene.BackgroundPicture);
        s.Put(LevelMapRewards.SpinWheelButtonPicture, new(1190, 360), new(120, 120));
        s.Put(RewardedAdWidget.ButtonPicture, new(1190, 500), new(120, 120));
        s.Dim(Backdrop.PictureName);
        var panel = s.Panel(new(1000, 520));
        s.Put(null, panel + new Vector2(0, -210), new(560, 48), RewardTexts.DailyBonusTitle.English);
        DailyBonusType[] days = [DailyBonusType.Coins1, DailyBonusType.Lollipop, DailyBonusType.Coins2, DailyBonusType.Switch, DailyBonusType.Coins4, DailyBonusType.Bomb, DailyBonusType.ColorBomb];
        for (var day = 0; day < days.Length; day++)
        {
            var at = panel + new Vector2(-405f + (day * 135f), -40f);
            s.Put(day == 2 ? DailyBonusWidget.ActiveBgSprite : DailyBonusWidget.InactiveBgSprite, at, new(120, 150));
            s.Put(SpinWheelPrizePopup.PictureOf(days[day]), at + new Vector2(0, -15), new(80, 80));
            s.Put(null, at + new Vector2(0, 50), new(110, 36), (day + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (day < 2)
            {
                s.Put(DailyBonusWidget.TickSprite, at + new Vector2(40, -55), new(36, 36));
            }
        }

        s.Put(FlowPictureNames.ButtonGreen, panel + new Vector2(0, 170), new(220, 72), RewardTexts.Claim.English);
        s.Put(FlowPictureNames.ButtonClose, panel + new Vector2(460, -220), new(64, 64));
    }

    private static void Win(Screen s)
    {
        s.Cover(HomeScene.BackgroundPicture);
        s.Dim(Backdrop.PictureName);
        var panel = s.Panel(new(720, 560));
        for (var i = 0; i < 3; i++)
        {
            var at = panel + new Vector2((i - 1) * 110f, i == 1 ? -320f : -300f);
            s.Put(i < 2 ? WinPopup.StarPicture : WinPopup.DisabledStarSprite, at, new(100, 100));
            if (i < 2)
            {
                s.Put(WinPopup.StarParticlesPicture, at, new(140, 140));
            }
        }

        s.Put(null, panel + new Vector2(0, -240), new(560, 48), "Level 3");
        s.Put(null, panel + new Vector2(0, -180), new(560, 48), GameTexts.LevelComplete.English);
        s.Put(null, panel + new Vector2(0, -100), new(560, 48), "2400");
        string[] goals = [FlowPictureNames.GoalPrefix + CandyColor.Red, FlowPictureNames.GoalPrefix + ElementType.Ice, FlowPictureNames.GoalPrefix + CollectableType.Cherry];
        for (var i = 0; i < goals.Length; i++)
        {
            var at = panel + new Vector2((i - 1) * 120f, 10f);
            s.Put(goals[i], at, new(90, 90));
            s.Put(GoalItem.TickPicture, at + new Vector2(30, 30), new(40, 40));
        }

        s.Put(FlowPictureNames.RewardBar, panel + new Vector2(0, 120), new(480, 32));
        s.Put(FlowPictureNames.RewardBarFill, panel + new Vector2(-96, 120), new(288, 32));
        s.Put(FlowPictureNames.ButtonBlue, panel + new Vector2(-160, 230), new(220, 72), GameTexts.Map.English);
        s.Put(FlowPictureNames.ButtonReplay, panel + new Vector2(0, 230), new(72, 72));
        s.Put(FlowPictureNames.ButtonGreen, panel + new Vector2(160, 230), new(220, 72), GameTexts.NextLevel.English);
    }

    private static void OutOfMoves(Screen s)
    {
        s.Cover(HomeScene.BackgroundPicture);
        s.Dim(Backdrop.PictureName);
        var panel = s.Panel(new(720, 560));
        s.Put(null, panel + new Vector2(0, -220), new(560, 48), GameTexts.OutOfMoves.English);
        s.Put(FlowPictureNames.Coin, panel + new Vector2(140, -220), new(40, 40));
        s.Put(null, panel + new Vector2(200, -220), new(200, 48), "120");
        s.Put(null, panel + new Vector2(0, -120), new(560, 48), "+5");
        s.Put(FlowPictureNames.ButtonGreen, panel + new Vector2(0, 20), new(300, 80), GameTexts.Play.English);
        s.Put(FlowPictureNames.Coin, panel + new Vector2(100, 20), new(60, 60));
        s.Put(FlowPictureNames.ButtonVideo, panel + new Vector2(0, 120), new(300, 80), GameTexts.WatchVideo.English);
        s.Put(FlowPictureNames.ButtonRed, panel + new Vector2(0, 220), new(220, 72), GameTexts.GiveUp.English);
    }

    private static void Pause(Screen s)
    {
        s.Cover(LevelScene.BackgroundPicture);
        s.Put(GameScene.SettingsButtonPicture, new(1220, 60), new(80, 80));
        s.Dim(Backdrop.PictureName);
        var panel = s.Panel(new(640, 440));
        s.Put(null, panel + new Vector2(0, -160), new(560, 48), GameTexts.Pause.English);
        s.Put(InGameSettingsPopup.SoundOnPicture, panel + new Vector2(-130, -20), new(200, 120), GameTexts.Sound.English);
        s.Put(InGameSettingsPopup.MusicOffPicture, panel + new Vector2(130, -20), new(200, 120), GameTexts.Music.English);
        s.Put(FlowPictureNames.ButtonRed, panel + new Vector2(0, 140), new(220, 72), GameTexts.Exit.English);
        s.Put(FlowPictureNames.ButtonClose, panel + new Vector2(290, -190), new(64, 64));
    }

    private static void Consent(Screen s)
    {
        s.Cover(HomeScene.BackgroundPicture);
        s.Dim(Backdrop.PictureName);
        var panel = s.Panel(new(640, 440));
        s.Put(null, panel + new Vector2(0, -160), new(560, 48), GameTexts.ConsentTitle.English);
        s.Put(null, panel + new Vector2(0, -90), new(560, 30), GameTexts.ConsentBody.English[..30] + "…");
        s.Put(FlowPictureNames.Link, panel, new(480, 56), GameTexts.ConsentTerms.English);
        s.Put(ConsentPopup.CheckedPicture, panel + new Vector2(-200, 90), new(56, 56));
        s.Put(null, panel + new Vector2(0, 90), new(300, 48), GameTexts.ConsentAgree.English);
        s.Put(FlowPictureNames.ButtonGreen, panel + new Vector2(0, 190), new(220, 72), GameTexts.Ok.English);
    }

    private static void Goals(Screen s)
    {
        s.Cover(StateLoader.PictureName);
        s.Dim(Backdrop.PictureName);
        var panel = s.Panel(new(640, 440));
        s.Put(null, panel + new Vector2(0, -150), new(560, 48), GameTexts.Goals.English);
        string[] goals = [FlowPictureNames.GoalPrefix + CandyColor.Blue, GoalItem.ChocolatePicture, FlowPictureNames.GoalPrefix + SpecialBlockType.Marshmallow, GoalItem.CandyFromLampPicture];
        for (var i = 0; i < goals.Length; i++)
        {
            var at = panel + new Vector2((i - 1.5f) * 130f, -10f);
            s.Put(goals[i], at, new(96, 96));
            s.Put(null, at + new Vector2(0, 64), new(96, 32), i == 1 ? "All" : (10 + (i * 5)).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        s.Put(GoalItem.CrossPicture, panel + new Vector2(-195 + 30, 20), new(40, 40));
    }

    private static void Pictures(PieceAtlas atlas, Vector2 origin)
    {
        var entries = SinglePictures();
        for (var i = 0; i < entries.Count; i++)
        {
            var at = origin + new Vector2(i % PicturesPerRow * (IconCell + 20), i / PicturesPerRow * PictureRowHeight);
            // Nine-sliced pictures are shown as the oblong bars and pills they are drawn as.
            var size = entries[i].Drawing.IsNineSlice ? new Vector2(IconCell, IconCell * 0.45f) : new Vector2(IconCell, IconCell);
            atlas.Draw(entries[i].Name, at + new Vector2(IconCell / 2f, IconCell / 2f), size, 0f, Color.White);
            Raylib.DrawText(entries[i].Name, (int)at.X, (int)at.Y + IconCell + 4, 10, label);
        }
    }

    // Every screen picture but the full-screen covers and the goal icons, which are the board's pieces.
    private static List<PictureEntry> SinglePictures()
    {
        var covers = new HashSet<string> { LevelScene.BackgroundPicture, HomeScene.BackgroundPicture, StateLoader.PictureName };
        var goalPieces = GoalIconPictures.Icons().Select(i => i.Goal).ToHashSet();
        return FlowPictures.All().Concat(TutorialPictures.All()).Where(e => !covers.Contains(e.Name) && !goalPieces.Contains(e.Name)).ToList();
    }

    /// <summary>One screen of the sheet: canvas units (1280 × 720) mapped to its half-size square of the sheet.</summary>
    private sealed class Screen(PieceAtlas atlas, UiFont font, Vector2 origin)
    {
        public void Cover(string picture) => Put(picture, new(640, 360), new(1280, 720));

        // The backdrop as the popups show it: tinted black, most of the way faded in.
        public void Dim(string picture) =>
            atlas.Draw(picture, ToSheet(new(640, 360)), new Vector2(1280, 720) * ScreenScale, 0f, new Color(0, 0, 0, 200));

        public Vector2 Panel(Vector2 size)
        {
            Put(Popup.PanelPicture, new(640, 360), size);
            return new(640, 360);
        }

        public void Put(string? picture, Vector2 centre, Vector2 size, string? text = null)
        {
            var at = ToSheet(centre);
            if (picture is not null)
            {
                atlas.Draw(picture, at, size * ScreenScale, 0f, Color.White);
            }

            if (text is not null)
            {
                var letters = size.Y * ScreenScale * 0.6f;
                var measured = font.Measure(text, letters);
                font.Draw(text, at - (measured / 2f), letters, Color.White);
            }
        }

        private Vector2 ToSheet(Vector2 canvas) => origin + (canvas * ScreenScale);
    }
}
