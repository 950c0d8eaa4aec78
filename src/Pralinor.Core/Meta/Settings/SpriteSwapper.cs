using Pralinor.Core.Platform;

namespace Pralinor.Core.Meta;

/// <summary>The on and off pictures of a switch button: shows one of the two on the button's image.</summary>
public sealed class SpriteSwapper(ViewNode image, string enabledSprite, string disabledSprite)
{
    public readonly ViewNode image = image ?? throw new ArgumentNullException(nameof(image));
    public readonly string enabledSprite = enabledSprite ?? throw new ArgumentNullException(nameof(enabledSprite));
    public readonly string disabledSprite = disabledSprite ?? throw new ArgumentNullException(nameof(disabledSprite));

    /// <summary>Shows the enabled picture when <paramref name="enabled"/>, else the disabled one.</summary>
    public void SetEnabled(bool enabled) => image.PictureName = enabled ? enabledSprite : disabledSprite;

    /// <summary>Shows the other picture than the one shown now; an image showing neither gets the enabled one.</summary>
    public void SwapSprite() => SetEnabled(image.PictureName != enabledSprite);
}
