/*
 * Checks that reading the game configuration accepts a reminder's Days from 0 to 3650 inclusive
 * and otherwise throws a GameDataException that states the value and the range.
 */
using Pralinor.Core;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Meta.Notifications;

public class ReminderConfigurationTests
{
    /// <summary>
    /// A null problem marks a value that must load unchanged. The rows sit on both sides of each
    /// limit, and the int.MaxValue row matches only the range part of the message.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(3650, null)]
    [InlineData(-1, "a notification's Days is -1, outside 0 to 3650")]
    [InlineData(3651, "a notification's Days is 3651, outside 0 to 3650")]
    [InlineData(int.MaxValue, "outside 0 to 3650")]
    public void A_reminder_wait_the_calendar_cannot_hold_is_an_error_of_the_configuration(int days, string? problem)
    {
        var json = "{ \"notifications\": [ { \"Days\": " + days + ", \"Title\": \"T\", \"Message\": \"M\" } ] }";

        if (problem is null)
        {
            Assert.Equal(days, Assert.Single(GameJsonReader.Read<GameConfiguration>(json, "game_configuration").notifications).Days);
        }
        else
        {
            var error = Assert.Throws<GameDataException>(() => GameJsonReader.Read<GameConfiguration>(json, "game_configuration"));
            Assert.Contains(problem, error.Message, StringComparison.Ordinal);
        }
    }
}
