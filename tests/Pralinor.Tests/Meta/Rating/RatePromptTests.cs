/*
 * Checks when the player is asked to rate the game and what rating leaves behind. TryOffer
 * compares the level just finished, one below the next level, with a configured list and stores a
 * mark per next level, so an offer is made once. Rate passes the store page to the opener and
 * marks the app as rated, which ends later offers.
 */
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Scenes;

namespace Pralinor.Tests.Meta.Rating;

public class RatePromptTests
{
    private const string StorePage = "https://pralinor.example.org/store";

    private readonly MemoryKeyValueStore store = new();
    private readonly RecordingFlowOutputs opener = new();
    private readonly PlayerData playerData;
    private readonly RatePrompt prompt;

    public RatePromptTests()
    {
        playerData = new PlayerData(store);
        prompt = new RatePrompt(playerData, new RateHelper(opener, StorePage), [0, 3, 5]);
    }

    [Fact]
    public void After_the_player_rates_no_later_win_offers_the_prompt_again()
    {
        playerData.NextLevel = 4;
        Assert.True(prompt.TryOffer());
        Assert.Equal(1, store.GetInt("Rate_Dialog_4"));

        prompt.Rate();

        Assert.Equal([StorePage], opener.OpenedAddresses);
        Assert.Equal(1, store.GetInt("App_Already_Rated"));
        playerData.NextLevel = 6;
        // Next level 6 follows listed level 5 and would be offered but for the rated mark; a
        // refused offer also writes no mark of its own.
        Assert.False(prompt.TryOffer());
        Assert.False(store.HasKey("Rate_Dialog_6"));
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(6, true)]
    // "next_level" not yet written reads as level 1, after listed level 0.
    [InlineData(0, true)]
    [InlineData(5, false)]
    [InlineData(3, false)]
    public void The_prompt_is_offered_once_after_each_listed_level(int nextLevel, bool offered)
    {
        // With levels 0, 3 and 5 listed, next level 4 means level 3 was just won and is offered,
        // while 5 means level 4, which is not listed.
        playerData.NextLevel = nextLevel;

        Assert.Equal(offered, prompt.TryOffer());
        Assert.False(prompt.TryOffer());
        Assert.Empty(opener.OpenedAddresses);
    }

    [Fact]
    public void A_store_page_missing_from_the_configuration_is_refused_by_the_opener_but_still_counts_as_rated()
    {
        var rate = new RatePrompt(playerData, new RateHelper(opener, null), [3]);

        rate.Rate();

        Assert.NotNull(WebAddress.Check(Assert.Single(opener.OpenedAddresses)));
        Assert.True(playerData.AppAlreadyRated);
    }
}
