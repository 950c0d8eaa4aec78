/*
 * Runs score, move-limit, piece-score and camera-size rules against exact expected numbers. The
 * board tests load a small text grid through HeadlessBoard, call one board method directly and
 * then read both the board's own state and what the recording presenter or advertising double
 * received. The last two theories build a GameConfiguration in code, so their numbers depend on no
 * shipped configuration. Each case loads its own board, so nothing carries over between them.
 */
using Pralinor.Game.Common;

namespace Pralinor.Tests.Board;

public class ScoreAndLimitTests
{
    [Fact]
    public void Scores_add_up_and_are_shown()
    {
        var headless = HeadlessBoard.FromText("R G B");

        headless.Board.UpdateScore(60);
        headless.Board.UpdateScore(40);

        Assert.Equal(100, headless.Board.gameState.score);
        // The presenter must receive the running total, 100, and not the last increment of 40.
        Assert.Equal(100, headless.Presenter.LastScore);
    }

    [Theory]
    [InlineData(LimitType.Moves, 5, "ShowLimit 5")]
    [InlineData(LimitType.Time, 60, null)]
    public void Continue_gives_a_move_limited_level_new_moves_and_a_timed_level_nothing(
        LimitType limitType, int limitAfter, string? shown)
    {
        var level = TextGrid.Parse("R G B");
        level.limitType = limitType;
        level.limit = 60;
        var headless = HeadlessBoard.Load(() => level);
        // Drops whatever loading requested, so the comparison below sees only what Continue asks
        // for.
        headless.Presenter.Clear();

        headless.Board.Continue(5);

        // Continue replaces the limit instead of adding to it: with moves, 60 becomes 5, not 65.
        Assert.Equal(limitAfter, headless.Board.currentLimit);
        Assert.Equal(shown is null ? [] : [shown], headless.Presenter.Requests);
    }

    [Theory]
    // Counting down; near the end the out-of-moves offer and an interstitial get ready; never below 0.
    [InlineData(10, 9, 0, 0)]
    [InlineData(5, 4, 0, 1)]
    [InlineData(3, 2, 1, 1)]
    [InlineData(0, 0, 1, 1)]
    public void A_move_takes_one_off_the_limit(int before, int after, int rewardedQueries, int preloads)
    {
        var headless = HeadlessBoard.FromText("R G B");
        var board = headless.Board;
        board.SetMovesLeft(before);
        var turns = 0;
        board.OnTurn += () => turns++;
        // Preloads are counted from here, so any made while loading do not matter; the rewarded
        // query count is compared as a total and must still be zero before the move.
        var preloadsBefore = headless.Advertising.interstitialPreloads;

        board.PerformMove();

        // The turn event fires exactly once even in the 0 row, where the limit has nothing left to
        // lose.
        Assert.Equal((after, 1), (board.currentLimit, turns));
        Assert.Equal(rewardedQueries, headless.Advertising.rewardedVideoQueries);
        Assert.Equal(preloads, headless.Advertising.interstitialPreloads - preloadsBefore);
        Assert.Equal(after, headless.Presenter.LastLimit);
    }

    [Fact]
    public void A_move_on_a_timed_level_keeps_the_limit()
    {
        var level = TextGrid.Parse("R G B");
        level.limitType = LimitType.Time;
        level.limit = 90;
        var board = HeadlessBoard.Load(() => level).Board;

        board.PerformMove();

        Assert.Equal(90, board.currentLimit);
    }

    public static TheoryData<string, int> TileScoreCases => new()
    {
        { "R", 10 },
        { "Rh", 50 },
        { "Gw", 50 },
        { "CB", 50 },
        { "[Chocolate]", 7 },
        // No override for collectables: the default.
        { "(Cherry)", 3 },
    };

    [Theory]
    [MemberData(nameof(TileScoreCases))]
    public void A_piece_scores_by_its_class_with_the_first_override_winning(string token, int score)
    {
        var board = HeadlessBoard.FromText(token + " G").Board;
        var config = new GameConfiguration
        {
            defaultTileScore = 3,
            scoreOverrides =
            [
                new TileScore { type = TileScoreType.NormalCandy, score = 10 },
                new TileScore { type = TileScoreType.SpecialCandy, score = 50 },
                new TileScore { type = TileScoreType.SpecialCandy, score = 99 },
                new TileScore { type = TileScoreType.SpecialBlock, score = 7 },
            ],
        };

        // Order decides for Rh, Gw and CB: the entry of 50 comes before the one of 99 for the same
        // type.
        Assert.Equal(score, config.GetTileScore(board.GetTile(0, 0)));
        Assert.Equal(3, config.GetTileScore((Tile?)null));
    }

    [Theory]
    // Landscape screens fit the larger extent, tall ones the width; an exact resolution override sets the zoom.
    [InlineData(1280, 720, 1f, 2.025f)]
    [InlineData(720, 1280, 1f, 5.6888885f)]
    [InlineData(1024, 768, 2f, 5.4f)]
    public void The_camera_fits_a_board_of_the_configured_size(int width, int height, float zoom, float halfHeight)
    {
        var config = new GameConfiguration
        {
            maxFieldSize = 9,
            defaultZoomLevel = 1f,
            resolutionOverrides = [new ResolutionOverride { width = 1024, height = 768, zoomLevel = zoom }],
        };

        // Zoom multiplies the result: half height × width / height is 3.6 for 1280 × 720 at zoom 1
        // and 7.2 for 1024 × 768 at zoom 2. The other two sizes match no override and use the
        // default zoom.
        Assert.Equal(halfHeight, ViewFit.CameraHalfHeight(config, 1f, 1f, width, height), 4);
    }
}
