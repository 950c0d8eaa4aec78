/*
 * Opens popups in a headless game and checks their geometry: pictures, captions and buttons stay
 * inside the panel, keep apart and are wide enough for their words. Most tests bring the game to a
 * popup through FlowFixtures and taps, let time pass, then turn nodes into Bounds, the world-space
 * rectangles defined at the end, and compare those. Shows and NearestShowing decide which nodes
 * count as separate items of a panel, Amount finds the text that belongs to a goal's picture, and
 * Goal turns test data into goals. Bounds are snapshots, so they must be taken again after a step
 * that moves something.
 */
using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.Popups;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Tests.Flow;

public sealed class PopupLayoutTests
{
    /// <summary>
    /// In world units. Edges are found by halving and adding floats, so two edges that line up may
    /// differ in the last digits.
    /// </summary>
    private const float Tolerance = 0.01f;

    [Fact]
    public void The_pause_toggles_are_square_icons_with_their_captions_below_them()
    {
        var game = FlowFixtures.PlayingLevel1();
        game.Tap(game.GameScene.settingsButton.node);
        var pause = game.WaitForPopup<InGameSettingsPopup>();
        var panel = Bounds.Of(pause.panel);

        // Each row pairs a toggle with its own caption and the expected words, so both toggles go
        // through the same checks.
        foreach (var (button, caption, text) in new[]
        {
            (pause.soundButton, pause.soundCaption, GameTexts.Sound.English),
            (pause.musicButton, pause.musicCaption, GameTexts.Music.English),
        })
        {
            var icon = Bounds.Of(button.node);
            var label = Bounds.Of(caption);
            // The words must sit on the caption node; text on the button itself would be drawn
            // over the icon.
            Assert.Null(button.node.Text);
            Assert.Equal(text, caption.Text);
            Assert.Equal(icon.Width, icon.Height, Tolerance);
            Assert.True(label.Top >= icon.Bottom, $"The caption \"{text}\" overlaps its icon.");
            Assert.Equal(icon.CentreX, label.CentreX, Tolerance);
            // The width is estimated at the height of the label's box, so a taller label needs a
            // wider one for the same words.
            Assert.True(label.Width >= CanvasText.EstimatedWidth(text, caption.Size.Y), $"\"{text}\" does not fit its label.");
            Assert.True(panel.Encloses(icon) && panel.Encloses(label), $"The \"{text}\" toggle leaves the panel.");
            Assert.False(label.Overlaps(Bounds.Of(pause.exitButton.node)), $"The caption \"{text}\" overlaps the exit button.");
        }

        // The loop compares a caption with its own icon and the exit button only; the two
        // neighbouring captions are compared here.
        Assert.False(Bounds.Of(pause.soundCaption).Overlaps(Bounds.Of(pause.musicCaption)));

        // The toggles still switch their icon, not their caption.
        game.Tap(pause.soundButton.node);
        Assert.Equal(InGameSettingsPopup.SoundOffPicture, pause.soundButton.node.PictureName);
        Assert.Equal(GameTexts.Sound.English, pause.soundCaption.Text);
    }

    [Theory]
    [InlineData("Watch a video")]
    [InlineData("Смотреть видео")]
    [InlineData("Ad")]
    public void The_video_pill_leaves_its_caption_clear_of_the_camera_end(string caption)
    {
        var size = NoMovesOrTimePopup.VideoPillSize(caption);

        // The caption is centred, so the pill is its width plus the camera's end (one pill height) on each side.
        Assert.True(size.X >= CanvasText.EstimatedWidth(caption, size.Y) + (2f * size.Y), $"\"{caption}\" overflows a {size.X} wide pill.");
        // The width has a floor of 300 however short the caption is; "Ad" is the short case.
        Assert.True(size.X >= 300f);
    }

    [Fact]
    public void The_shown_video_pill_fits_the_english_caption_inside_the_panel()
    {
        var game = FlowFixtures.PlayingLevel1(FlowFixtures.OneMoveLevel);
        // Set before the row is played: that row uses up the level's moves and brings the popup,
        // which must find a video on offer.
        game.Advertising.RewardedVideoAvailable = true;
        FlowFixtures.PlayRedRow(game);
        var popup = game.WaitForPopup<NoMovesOrTimePopup>();
        var pill = popup.extraMovesForAds.node;

        Assert.Equal("+3 moves", pill.Text);
        // Compared exactly, because the pill must take its size from the same function, fed with
        // the caption it shows.
        Assert.Equal(NoMovesOrTimePopup.VideoPillSize("+3 moves"), pill.Size);
        Assert.True(Bounds.Of(popup.panel).Encloses(Bounds.Of(pill)));
    }

    [Fact]
    public void The_reward_bar_fill_grows_from_the_bar_left_end()
    {
        var config = FlowFixtures.Configuration(levelsCount: 12);
        // The only reward is at level 10 and the level won is 6, so the fill has to come to rest
        // at 6 / 10 of the bar.
        config.levelRewards = [new LevelReward { level = 10, reward = new SpinWheelItem(DailyBonusType.Coins1, 10) }];
        var game = FlowFixtures.PlayingFromMap(6, configuration: config);
        FlowFixtures.PlayRedRow(game);
        var win = FlowFixtures.Popup<WinPopup>(game);
        var bar = Bounds.Of(win.rewardSlider);
        var widths = new List<float>();

        // Each pass measures before it steps, so the last of the 14 widths is taken after 13
        // steps, 1.3 seconds in.
        for (var step = 0; step < 14; step++)
        {
            var fill = Bounds.Of(win.rewardSliderFill);
            // The share of the way between two rewards: with rewards at 0 and 10, a value of 3
            // gives 0.3, and the fill must end at 30% of the bar's width.
            var fraction = (win.rewardSliderValue - win.prevReward) / (win.nextReward - win.prevReward);
            // The left edge must stay put in every step; a fill that grew around its own centre
            // would fail here while still having the right width.
            Assert.Equal(bar.Left, fill.Left, Tolerance);
            Assert.Equal(bar.Left + (bar.Width * fraction), fill.Right, Tolerance);
            Assert.Equal(bar.CentreY, fill.CentreY, Tolerance);
            widths.Add(fill.Width);
            game.Step(0.1);
        }

        Assert.Equal(win.rewardSlider.Size.X * 6f / 10f, widths[^1], Tolerance);
        // Proves that the fill moved, since a bar drawn at its final width from the start would
        // pass the checks above.
        Assert.True(widths[^1] > widths[0]);
    }

    [Theory]
    [InlineData("score 1000", "", "1000")]
    [InlineData("Red 3; score 900", "Game/Red 3; Game/ScoreGoal 900", null)]
    [InlineData("Red 3; Blue 18; Green 20; score 900", "Game/Red 3; Game/Blue 18; Game/Green 20; Game/ScoreGoal 900", null)]
    [InlineData("Red 3; Blue 18; Green 20; Yellow 4", "Game/Red 3; Game/Blue 18; Game/Green 20; Game/Yellow 4", null)]
    public void The_goals_preview_shows_each_goal_as_a_picture_over_its_amount_and_the_score_as_its_cup(
        string goals, string row, string? scoreAlone)
    {
        var game = FlowFixtures.Game(FlowFixtures.ReturningPlayer(1), id =>
        {
            var level = FlowFixtures.RedLevel(id);
            // The goals are replaced inside the level factory, so they are in place before the
            // launch opens the preview.
            level.goals = [.. goals.Split("; ").Select(Goal)];
            return level;
        });
        game.Launch();
        var preview = game.WaitForPopup<LevelGoalsPopup>();

        // The score group is appended after the candy goals, which is why the score comes last in
        // the expected rows. For "Red 3; score 900" this gives "Game/Red 3; Game/ScoreGoal 900";
        // for a score alone nothing is shown here and the joined text is empty.
        var shown = preview.goalItems.Append(preview.scoreGoalGroup).Where(item => item.IsShown).ToList();
        Assert.Equal(row, string.Join("; ", shown.Select(item => $"{item.PictureName} {Amount(item).Text}")));
        Assert.Equal(scoreAlone is not null, preview.scoreGoalOnlyItem.IsShown);
        Assert.Equal(scoreAlone, preview.scoreGoalOnlyItemText.Text);
        var panel = Bounds.Of(preview.panel);
        var pictures = shown.Select(Bounds.Of).ToList();
        // A lone score leaves the row empty, and indexing its first picture would throw.
        if (pictures.Count > 0)
        {
            // The row is centred as a whole: the middle between the first picture's left edge and
            // the last one's right edge must be the panel's centre, however many goals there are.
            Assert.Equal(panel.CentreX, (pictures[0].Left + pictures[^1].Right) / 2f, Tolerance);
        }

        // The lone score item is added here so that it meets the same checks as the row; the
        // filter drops it when it is hidden.
        foreach (var item in shown.Append(preview.scoreGoalOnlyItem).Where(item => item.IsShown))
        {
            var (picture, amount) = (Bounds.Of(item), Bounds.Of(Amount(item)));
            Assert.True(amount.Top >= picture.Bottom - Tolerance, $"The amount of {item.PictureName} overlaps its picture.");
            Assert.True(amount.Width >= CanvasText.EstimatedWidth(Amount(item).Text!, amount.Height), $"{Amount(item).Text} does not fit.");
            Assert.True(panel.Encloses(picture) && panel.Encloses(amount), $"{item.PictureName} leaves the panel.");
            // Looks at the other pictures only. The item's own picture and amount were compared
            // above, and comparing an item with itself would always report an overlap.
            Assert.DoesNotContain(shown.Where(other => other != item), other => Bounds.Of(other).Overlaps(amount) || Bounds.Of(other).Overlaps(picture));
        }
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("leave the level")]
    [InlineData("help page")]
    [InlineData("quit")]
    [InlineData("daily bonus")]
    [InlineData("spin wheel")]
    [InlineData("rewarded videos")]
    public void A_popups_title_stands_taller_than_its_body_text(string which)
    {
        var game = FlowFixtures.PlayingLevel1();
        Popup popup;
        switch (which)
        {
            case "pause":
                game.Tap(game.GameScene.settingsButton.node);
                popup = game.WaitForPopup<InGameSettingsPopup>();
                break;
            case "leave the level":
                game.Tap(game.GameScene.settingsButton.node);
                game.Tap(game.WaitForPopup<InGameSettingsPopup>().exitButton.node);
                popup = game.WaitForPopup<ExitGamePopup>();
                break;
            case "help page":
                // The flow is started but not awaited; the test goes on by waiting for the popup
                // that the flow opens.
                _ = game.Runtime.Scheduler.RunFlow(() => InGamePages.ShowHelp(game.GameScene));
                popup = game.WaitForPopup<AlertPopup>();
                break;
            case "daily bonus":
                popup = OpenOverTheLevel<DailyBonusPopup>(game, PopupNames.DailyBonusPopup);
                break;
            case "spin wheel":
                popup = OpenOverTheLevel<SpinWheelPopup>(game, PopupNames.SpinWheelPopup);
                break;
            case "rewarded videos":
                popup = OpenOverTheLevel<RewardedAdsPopup>(game, PopupNames.RewardedAdsPopup);
                break;
            // Takes "quit", and also any new row that has no case of its own.
            default:
                popup = OpenOverTheLevel<QuitGamePopup>(game, PopupNames.QuitGamePopup);
                break;
        }

        // Keeps plain texts only: a caption set on a node that also has a picture, such as a
        // button, is left out of the comparison.
        var texts = popup.Group.Nodes.Where(node => node.IsShown && node.PictureName is null && node.Text is { Length: > 0 }).ToList();
        // The title is recognised by its box height alone, so the test also fails when a popup has
        // no text of that height or has two.
        var title = Assert.Single(texts, node => node.Size.Y == Popup.TitleHeight);
        foreach (var text in texts.Where(node => node != title))
        {
            // Letters are as tall as TextLetters says, or else a fixed share of the box height. A
            // text may thus have a box taller than the title's and still pass, as long as its
            // letters are smaller.
            var letters = text.TextLetters ?? (text.Size.Y * CanvasText.LetterHeight);
            Assert.True(letters < title.Size.Y * CanvasText.LetterHeight, $"\"{text.Text}\" is drawn at {letters}, the title \"{title.Text}\" smaller");
        }
    }

    /// <summary>
    /// Opens a popup by name from the game scene, without the taps or events that lead to it in
    /// play, and gives it a second of game time before it is measured.
    /// </summary>
    private static T OpenOverTheLevel<T>(HeadlessGame game, string name)
        where T : Popup
    {
        _ = game.Runtime.Scheduler.RunFlow(() => game.GameScene.OpenPopupAsync<T>(name));
        var popup = game.WaitForPopup<T>();
        game.Step(1);
        return popup;
    }

    /// <summary>
    /// Taken off all four sides by Inset, so a panel 600 units wide leaves 512 for its items.
    /// </summary>
    private const float PanelFrame = 44f;

    [Theory]
    [InlineData("win")]
    [InlineData("out of moves")]
    [InlineData("lose")]
    public void The_end_popups_keep_their_items_apart_inside_the_panel_and_their_words_in_their_boxes(string end)
    {
        var game = FlowFixtures.PlayingLevel1(id =>
        {
            // With a limit of 1 the single red row ends the level, and the second goal decides
            // how: a score of 10 is met by that row, while five blue candies are not.
            var level = FlowFixtures.RedLevel(id, limit: 1);
            Goal second = end == "win" ? new ReachScoreGoal { score = 10 } : new CollectCandyGoal { candyType = CandyColor.Blue, amount = 5 };
            level.goals = [.. level.goals, second];
            return level;
        });
        game.Advertising.RewardedVideoAvailable = true;
        FlowFixtures.PlayRedRow(game);
        // "lose" starts like "out of moves" and then turns down the offer of more moves.
        Popup popup = end switch
        {
            "win" => game.WaitForPopup<WinPopup>(),
            "out of moves" => game.WaitForPopup<NoMovesOrTimePopup>(),
            _ => GiveUp(game),
        };
        game.Step(1);

        // Inside the panel's frame (its pink border is 44 units deep); the win popup's stars sit on its top edge on purpose.
        var inner = Bounds.Of(popup.panel).Inset(PanelFrame);
        // The stars are excused from the frame check only; they still take part in the overlap
        // check below.
        var onEdge = popup is WinPopup win ? win.stars : [];
        // An item is a showing node whose nearest showing ancestor is the panel. Groups that show
        // nothing are looked through, while a caption on a button belongs to the button and so
        // does not count as overlapping it.
        var items = popup.Group.Nodes.Where(node => node.IsShown && Shows(node) && NearestShowing(node.Parent) == popup.panel).ToList();
        // A guard for the loops below, which would pass without checking anything if the filter
        // found no items.
        Assert.True(items.Count >= 6, $"only {items.Count} items");
        foreach (var item in items.Except(onEdge))
        {
            Assert.True(inner.Encloses(Bounds.Of(item)), $"{Name(item)} leaves the panel.");
        }

        foreach (var item in items)
        {
            var other = items.FirstOrDefault(candidate => candidate != item && Bounds.Of(candidate).Overlaps(Bounds.Of(item)));
            Assert.True(other is null, $"{Name(item)} overlaps {(other is null ? "" : Name(other))}.");
        }

        // Goes through every shown text of the popup, including captions on buttons, which are not
        // among the items.
        foreach (var text in popup.Group.Nodes.Where(node => node.IsShown && node.Text is { Length: > 0 }))
        {
            Assert.True(text.Size.X >= CanvasText.EstimatedWidth(text.Text!, text.Size.Y), $"\"{text.Text}\" does not fit its box.");
        }

        static Popup GiveUp(HeadlessGame game)
        {
            game.Tap(game.WaitForPopup<NoMovesOrTimePopup>().exitButton.node);
            return game.WaitForPopup<LosePopup>();
        }
    }

    [Theory]
    [InlineData("consent, ticked")]
    [InlineData("pause")]
    [InlineData("leave the level")]
    [InlineData("quit")]
    [InlineData("help page")]
    [InlineData("terms page")]
    public void A_popups_buttons_and_pictures_stay_inside_its_frame(string which)
    {
        Popup popup;
        // Consent is asked for at the launch of a game with an empty store, so this case needs a
        // game of its own instead of a level in play.
        if (which == "consent, ticked")
        {
            var starting = FlowFixtures.Game(new MemoryKeyValueStore());
            starting.Launch();
            var consent = starting.WaitForPopup<ConsentPopup>();
            starting.Tap(consent.checkBox.node);
            starting.Step(1);
            popup = consent;
        }
        else
        {
            var game = FlowFixtures.PlayingLevel1();
            popup = which switch
            {
                "pause" => Open<InGameSettingsPopup>(game, () => game.Tap(game.GameScene.settingsButton.node)),
                "leave the level" => Open<ExitGamePopup>(game, () =>
                {
                    game.Tap(game.GameScene.settingsButton.node);
                    game.Tap(game.WaitForPopup<InGameSettingsPopup>().exitButton.node);
                }),
                "quit" => Open<QuitGamePopup>(game, () => game.Runtime.Scheduler.RunFlow(() => game.GameScene.OpenPopupAsync<QuitGamePopup>(PopupNames.QuitGamePopup))),
                "help page" => Open<AlertPopup>(game, () => game.Runtime.Scheduler.RunFlow(() => InGamePages.ShowHelp(game.GameScene))),
                _ => Open<AlertPopup>(game, () => game.Runtime.Scheduler.RunFlow(() => InGamePages.ShowTerms(game.GameScene))),
            };
        }

        // The close cross sits on the frame's corner on purpose.
        var inner = Bounds.Of(popup.panel).Inset(PanelFrame);
        // Pictures only, unlike the test of the end popups: plain texts on the panel are not held
        // to the frame here.
        var items = popup.Group.Nodes.Where(node => node.IsShown && node.PictureName is not null
            && NearestShowing(node.Parent) == popup.panel && node.PictureName != FlowPictureNames.ButtonClose).ToList();
        Assert.NotEmpty(items);
        // Gathers every item that is outside, so that one failure message names them all with
        // their rectangles.
        var outside = items.Where(item => !inner.Encloses(Bounds.Of(item))).Select(item => $"{Name(item)} {Bounds.Of(item)}");
        Assert.True(!outside.Any(), $"inside {inner}: " + string.Join("; ", outside));

        // Runs the opening action, waits for the popup of type T and lets a second pass before it
        // is measured. Since the action is a plain Action, whatever RunFlow returns is dropped.
        static T Open<T>(HeadlessGame game, Action open)
            where T : Popup
        {
            open();
            var opened = game.WaitForPopup<T>();
            game.Step(1);
            return opened;
        }
    }

    /// <summary>
    /// A node with neither a picture nor a non-empty text is a mere container and is ignored by the
    /// layout checks.
    /// </summary>
    private static bool Shows(ViewNode node) => node.PictureName is not null || node.Text is { Length: > 0 };

    // The node itself or its nearest ancestor that shows something: what a node is drawn as a part of.
    private static ViewNode? NearestShowing(ViewNode? node) => node is null || Shows(node) ? node : NearestShowing(node.Parent);

    private static string Name(ViewNode node) => node.Text ?? node.PictureName ?? "a node";

    /// <summary>
    /// Looks at direct children only. Single makes the test fail if the item has no child with a
    /// text or more than one, so the amount is never ambiguous.
    /// </summary>
    private static ViewNode Amount(ViewNode item)
    {
        var order = item.Tree!.InDrawingOrder();
        return Enumerable.Range(0, order.Count).Select(index => order[index]).Single(node => node.Parent == item && node.Text is not null);
    }

    /// <summary>
    /// "score 1000" becomes a score goal and "Red 3" a candy goal. The score pattern has to come
    /// first: the second one matches any two words, and "score" would then fail to parse as a
    /// colour. Any other number of words throws.
    /// </summary>
    private static Goal Goal(string text) => text.Split(' ') switch
    {
        ["score", var score] => new ReachScoreGoal { score = int.Parse(score, System.Globalization.CultureInfo.InvariantCulture) },
        [var colour, var amount] => new CollectCandyGoal
        {
            candyType = Enum.Parse<CandyColor>(colour),
            amount = int.Parse(amount, System.Globalization.CultureInfo.InvariantCulture),
        },
        _ => throw new ArgumentException("Not a goal: " + text, nameof(text)),
    };

    /// <summary>
    /// A rectangle with y growing downwards, so Top is the smaller number and "below" means a
    /// larger one.
    /// </summary>
    private readonly record struct Bounds(float Left, float Top, float Right, float Bottom)
    {
        public float Width => Right - Left;

        public float Height => Bottom - Top;

        public float CentreX => (Left + Right) / 2f;

        public float CentreY => (Top + Bottom) / 2f;

        /// <summary>
        /// WorldPosition is the centre, so half the scaled size goes to each side. A node at (100,
        /// 50) of size 40 by 20 and scale (-1, 2) gives left 80, right 120, top 30, bottom 70. Abs
        /// keeps a mirrored node from swapping its edges.
        /// </summary>
        public static Bounds Of(ViewNode node)
        {
            var centre = node.WorldPosition;
            var half = Vector2.Abs(node.Size * node.Scale) / 2f;
            return new Bounds(centre.X - half.X, centre.Y - half.Y, centre.X + half.X, centre.Y + half.Y);
        }

        public Bounds Inset(float by) => new(Left + by, Top + by, Right - by, Bottom - by);

        /// <summary>
        /// Shared edges count as inside, so an item may touch the border it is checked against.
        /// </summary>
        public bool Encloses(Bounds other) =>
            other.Left >= Left && other.Right <= Right && other.Top >= Top && other.Bottom <= Bottom;

        /// <summary>
        /// Strict on all sides, so items that only touch are apart: 0 to 10 and 10 to 20 do not
        /// overlap, 0 to 10 and 9 to 20 do. Both axes must intersect.
        /// </summary>
        public bool Overlaps(Bounds other) =>
            other.Left < Right && other.Right > Left && other.Top < Bottom && other.Bottom > Top;
    }
}
