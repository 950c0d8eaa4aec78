using Pralinor.Game.Scenes;

namespace Pralinor.Core.Meta;

/// <summary>
/// The way to the game's page in the store, behind the rate prompt and the map settings' rate button. The game keeps
/// exactly one, in a <see cref="RunSingleton{T}"/>. The address is the configuration's <c>storePageLink</c>; a missing
/// one is refused, and logged, by the opener.
/// </summary>
public sealed class RateHelper(IAddressOpener opener, string? storePageAddress)
{
    private readonly IAddressOpener opener = opener ?? throw new ArgumentNullException(nameof(opener));

    public string StorePageAddress { get; } = storePageAddress ?? string.Empty;

    /// <summary>Opens the game's store page in the system's browser or store application.</summary>
    public void RateUs() => opener.OpenAddress(StorePageAddress);
}
