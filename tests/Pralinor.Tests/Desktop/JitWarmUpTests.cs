using Pralinor.Desktop;
using Pralinor.Game.Common;

namespace Pralinor.Tests.Desktop;

public class JitWarmUpTests
{
    // A warm-up whose move no longer sets anything off would run without error and warm nothing.
    [Fact]
    public async Task The_warm_up_sets_off_the_colour_bomb_and_its_specials_and_plays_every_effect_to_the_end()
    {
        await JitWarmUp.Start();

        var board = JitWarmUp.PlayCascade();
        Assert.Contains(EffectNames.ColorBombExplosion, board.Effects);
        Assert.Contains(EffectNames.HorizontalStripedCandyExplosion, board.Effects);
        Assert.Contains(EffectNames.WrappedCandyExplosion, board.Effects);
    }
}
