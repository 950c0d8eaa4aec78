/*
 * Checks two small settings widgets without a scene: a switch with two pictures, set once and then
 * swapped twice so that the second swap must land back on the starting picture, and a label that
 * joins the version passed to GetText with the BundleVersion set beforehand.
 */
using Pralinor.Core.Meta;
using Pralinor.Core.Platform;

namespace Pralinor.Tests.Meta.Settings;

public class SettingsWidgetsTests
{
    [Theory]
    [InlineData(true, "SoundOn", "SoundOff")]
    [InlineData(false, "SoundOff", "SoundOn")]
    public void A_switch_shows_its_setting_and_each_swap_the_other_picture(bool enabled, string shown, string afterSwap)
    {
        var swapper = new SpriteSwapper(new ViewNode("Unset", ViewSpace.Canvas), "SoundOn", "SoundOff");

        swapper.SetEnabled(enabled);
        Assert.Equal(shown, swapper.image.PictureName);
        swapper.SwapSprite();
        Assert.Equal(afterSwap, swapper.image.PictureName);
        swapper.SwapSprite();
        Assert.Equal(shown, swapper.image.PictureName);
    }

    [Fact]
    public void The_version_line_joins_the_application_and_bundle_versions()
    {
        var text = new VersionNumberText { BundleVersion = "42" };

        Assert.Equal("v 1.3.0 (42)", text.GetText("1.3.0"));
    }
}
