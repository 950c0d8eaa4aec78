using Pralinor.Core;
using Pralinor.Core.Platform;
using Pralinor.Core.Replays;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Replays;

/// <summary>Attempts at the shipped levels played by the bot and recorded, as a window host would record them.</summary>
internal static class RecordedAttempts
{
    public static ContentFolder Content { get; } = new(FileUtils.ContentRoot);

    public static Level ReadLevel(int level) => Content.LoadJsonFile<Level>("Levels/" + level);

    public static GameConfiguration ReadConfiguration() =>
        Content.LoadJsonFile<GameConfiguration>(ContentFingerprint.ConfigurationResource);

    /// <summary>
    /// The bot plays <paramref name="turns"/> turns. Between turns the host idles in window-like frames, once long
    /// enough for the hint to show (a random draw on the game's generator), then fast-forwards each turn to its end.
    /// </summary>
    public static ReplayRecording Record(int level, int seed, int turns = 6) =>
        Record(level, () => ReadLevel(level), seed, turns, ContentFingerprint.Of(Content, level));

    /// <summary>The same for any level: one drawn as a <see cref="TextGrid"/> picture, say.</summary>
    public static ReplayRecording Record(int level, Func<Level> levelFactory, int seed, int turns, string? fingerprint = null)
    {
        var recorder = new ReplayRecorder(level, seed, fingerprint);
        var host = HeadlessHost.StartAttempt(levelFactory, seed, ReadConfiguration, recorder);
        var bot = new GreedyBot(new GameRandom(seed));
        host.Headless.RunUntilSettled();
        for (var turn = 0; turn < turns; turn++)
        {
            var idleFrames = turn == 2 ? 600 : 20;
            for (var frame = 0; frame < idleFrames; frame++)
            {
                host.Headless.RunFrame(turn % 2 == 0 ? 1.0 / 60 : 0.0173);
            }

            Assert.True(bot.PlayTurn(host), "the bot found no move in turn " + turn);
        }

        return recorder.Finish(host.Outcome);
    }
}
