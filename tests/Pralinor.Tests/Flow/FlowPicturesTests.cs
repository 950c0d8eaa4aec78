/*
 * Plays one game to a win and another to a loss, gathering the names of the pictures shown on the
 * canvas, and checks them against the picture list. Names are gathered at chosen moments into one
 * shared set, because a picture counts only while it is shown. A picture used by a new screen must
 * be listed, and is noticed here only if the walk reaches that screen.
 */
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.Popups;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Tests.Flow;

public sealed class FlowPicturesTests
{
    [Fact]
    public void Every_picture_the_flows_put_on_the_canvas_is_in_the_picture_list()
    {
        var shown = new HashSet<string>(StringComparer.Ordinal);
        // An empty store holds no consent, so the walk begins with the consent popup.
        var win = FlowFixtures.Game(new MemoryKeyValueStore());
        win.Launch();
        Collect(win, shown);
        var consent = win.WaitForPopup<ConsentPopup>();
        win.Tap(consent.checkBox.node);
        win.Tap(consent.confirmButton.node);
        win.WaitForPopup<LevelGoalsPopup>();
        Collect(win, shown);
        FlowFixtures.RunUntilPlaying(win);
        win.GameScene.EnableBoosterMode(new RecordingBoosterButton(BoosterType.Bomb));
        // Booster mode must be off before the next tap, since a tap beside the board would only
        // cancel it.
        win.GameScene.DisableBoosterMode();
        win.Tap(win.GameScene.settingsButton.node);
        Collect(win, shown);
        win.Tap(win.WaitForPopup<InGameSettingsPopup>().soundButton.node);
        Collect(win, shown);
        win.GameScene.OnPauseButtonPressed();
        win.Step(1);
        FlowFixtures.PlayRedRow(win);
        Collect(win, shown);
        win.Tap(FlowFixtures.Popup<WinPopup>(win).mapButton.node);
        win.RunUntil(() => win.Main.loader.IsOpen && win.Main.states.CurrentState == StateNames.Levels);
        Collect(win, shown);

        // The loss needs a game of its own, with a level that one move cannot win.
        var lose = FlowFixtures.PlayingLevel1(FlowFixtures.OneMoveLevel);
        FlowFixtures.PlayRedRow(lose);
        Collect(lose, shown);
        lose.Tap(lose.WaitForPopup<NoMovesOrTimePopup>().exitButton.node);
        lose.WaitForPopup<LosePopup>();
        Collect(lose, shown);

        var listed = FlowPictureNames.All().ToHashSet(StringComparer.Ordinal);
        Assert.Equal([], shown.Except(listed, StringComparer.Ordinal).Order(StringComparer.Ordinal));
        // These two guard against an empty or partial collection, which would pass the check
        // above.
        Assert.Contains(Backdrop.PictureName, shown);
        Assert.Contains(GoalItem.CrossPicture, shown);
    }

    private static void Collect(HeadlessGame game, HashSet<string> shown)
    {
        foreach (var node in game.Runtime.View.InDrawingOrder())
        {
            // Hidden nodes, nodes outside the canvas and nodes without a picture are left out.
            if (node.Space == ViewSpace.Canvas && node.IsShown && node.PictureName is { } picture)
            {
                shown.Add(picture);
            }
        }
    }
}
