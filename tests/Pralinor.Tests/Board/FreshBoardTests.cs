/*
 * Checks the board a player first sees after HeadlessBoard.Load: no ready line, and at least one
 * move or a playable colour bomb. Load rerolls plain candies when the drawn level offers neither,
 * whereas FromText keeps the drawing, which lets a test show what the level looked like before.
 * Seeds make the random results repeatable.
 */
using Pralinor.Game.Common;

namespace Pralinor.Tests.Board;

public class FreshBoardTests
{
    public static TheoryData<int, int> Seeds()
    {
        // Two colour counts with seeds 0 to 99 give 200 cases.
        var data = new TheoryData<int, int>();
        foreach (var colors in new[] { 5, 6 })
        {
            for (var seed = 0; seed < 100; seed++)
            {
                data.Add(colors, seed);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_random_board_starts_without_lines_and_with_a_move(int colors, int seed)
    {
        var level = RandomLevel(9, 9, colors);
        var board = HeadlessBoard.Load(() => level, seed).Board;

        Assert.Empty(board.DetectCombinedMatches());
        Assert.NotEmpty(board.possibleSwaps);
        // The list stored while loading must fit the final grid, not one that a reroll has
        // replaced.
        Assert.Equal(board.DetectPossibleSwaps(), board.possibleSwaps);
        Assert.All(board.tiles, tile => Assert.Contains(((Candy)tile!).color, level.availableColors));
    }

    [Fact]
    public void A_board_without_any_move_is_rerolled_until_it_has_one()
    {
        // No move exists as drawn; rerolled with three colours, one does.
        const string Picture =
            """
            R G B Y
            P O R G
            B Y P O
            R G B Y
            """;
        var level = TextGrid.Parse(Picture);
        // The drawing uses six colours and the reroll may use three, so a leftover yellow, purple
        // or orange candy would fail the colour check below.
        level.availableColors = [CandyColor.Red, CandyColor.Green, CandyColor.Blue];
        var drawn = HeadlessBoard.FromText(Picture, 3).Board;
        // Confirms that the drawing really has no move; otherwise the load below would have no
        // reason to reroll.
        Assert.Empty(drawn.DetectPossibleSwaps());

        var board = HeadlessBoard.Load(() => level, 3).Board;

        Assert.NotEmpty(board.possibleSwaps);
        Assert.All(board.tiles, tile => Assert.Contains(((Candy)tile!).color, level.availableColors));
    }

    [Fact]
    public void A_playable_colour_bomb_stops_the_reroll_and_is_shown_as_the_hint()
    {
        const string Picture =
            """
            R CB G
            G B R
            """;

        var board = HeadlessBoard.Load(() => TextGrid.Parse(Picture), 1).Board;

        // A bomb swap makes no line, so it is missing from possibleSwaps although it can be
        // played. The hint therefore names the bomb itself, followed by its left neighbour.
        Assert.Empty(board.possibleSwaps);
        Assert.Equal(Picture.ReplaceLineEndings("\n"), TextGrid.Render(board));
        Assert.Equal(new[] { board.GetTile(1, 0), board.GetTile(0, 0) }, board.suggestedMatch);
    }

    [Fact]
    public void A_colour_bomb_on_a_layer_does_not_count_as_playable()
    {
        const string Picture =
            """
            R CB@Syrup1 G
            G B R
            """;

        var board = HeadlessBoard.Load(() => TextGrid.Parse(Picture), 1).Board;

        Assert.Empty(board.suggestedMatch);
        // Only plain candies are rerolled; the colour bomb stays where it was.
        Assert.IsType<ColorBomb>(board.GetTile(1, 0));
    }

    private static Level RandomLevel(int width, int height, int colors)
    {
        var level = new Level
        {
            id = 7,
            width = width,
            height = height,
            limit = 25,
            availableColors = [.. Enum.GetValues<CandyColor>().Take(colors)],
        };
        for (var index = 0; index < width * height; index++)
        {
            // One entry per cell; since they are all random candies, their order does not matter.
            level.tiles.Add(new CandyTile { type = CandyType.RandomCandy });
        }

        return level;
    }
}
