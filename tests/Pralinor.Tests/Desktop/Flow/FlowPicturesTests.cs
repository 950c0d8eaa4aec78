using Pralinor.Desktop.Art;
using Pralinor.Desktop.Flow;
using Pralinor.Game.Common;
using Pralinor.Game.UI;

namespace Pralinor.Tests.Desktop.Flow;

public class FlowPicturesTests
{
    private static readonly HashSet<string> catalog = PictureCatalog.All.Select(e => e.Name).ToHashSet(StringComparer.Ordinal);

    // Goal items name every kind of what can be collected; the board draws only some kinds yet, and a goal's icon is
    // the piece's own picture, so these are the goal names still waiting for their piece.
    private static readonly HashSet<string> goalsWithoutBoardPiece = GoalIconPictures.Icons()
        .Where(icon => !catalog.Contains(icon.Piece))
        .Select(icon => icon.Goal)
        .Append(FlowPictureNames.GoalPrefix + ElementType.None)
        .ToHashSet(StringComparer.Ordinal);

    [Fact]
    public void Every_picture_the_scenes_and_popups_show_is_in_the_atlas_except_goals_whose_piece_is_not_drawn_yet()
    {
        var missing = FlowPictureNames.All().Where(n => !catalog.Contains(n) && !goalsWithoutBoardPiece.Contains(n)).ToList();

        Assert.Empty(missing);
        // The fixed names and the families the game shows today are all there, not only covered by the exception.
        Assert.All(Enum.GetValues<CandyColor>(), c => Assert.Contains(FlowPictureNames.GoalPrefix + c, catalog));
        Assert.All(
            [GoalItem.ChocolatePicture, GoalItem.PoisonedIcePicture, GoalItem.CandyFromLampPicture, "Game/Ice", "Game/Cherry", "Game/Marshmallow2"],
            n => Assert.Contains(n, catalog));
        Assert.DoesNotContain(goalsWithoutBoardPiece, n => n.StartsWith("Popup/", StringComparison.Ordinal) || n.StartsWith("Map/", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(CandyColor.Red, "candy_red")]
    [InlineData(CandyColor.Yellow, "candy_yellow")]
    public void A_goal_item_shows_the_icon_painted_by_its_piece(CandyColor colour, string piece)
    {
        var item = GoalItem.For(new CollectCandyGoal { candyType = colour, amount = 5 }, new Level());

        Assert.NotNull(item);
        var icon = PictureCatalog.Render(PictureCatalog.All.Single(e => e.Name == item.PictureName), 32);
        var board = PictureCatalog.Render(PictureCatalog.All.Single(e => e.Name == piece), 32);
        Assert.All(Enumerable.Range(0, 32 * 32), i => Assert.Equal(board[i % 32, i / 32], icon[i % 32, i / 32]));
    }

    [Fact]
    public void Panels_pills_and_bars_are_nine_sliced_and_round_buttons_keep_their_aspect()
    {
        var drawing = PictureCatalog.All.ToDictionary(e => e.Name, e => e.Drawing);

        Assert.All([Game.Popups.Popup.PanelPicture, FlowPictureNames.ButtonGreen, FlowPictureNames.ButtonVideo, FlowPictureNames.RewardBarFill],
            n => Assert.True(drawing[n].IsNineSlice, n));
        Assert.All([FlowPictureNames.ButtonClose, Game.Popups.InGameSettingsPopup.SoundOnPicture], n => Assert.True(drawing[n].KeepAspect, n));
    }
}
