namespace Pralinor.Game.Popups;

/// <summary>The popups that can be opened, by resource name: an explicit list, one entry per popup class.</summary>
public static class PopupRegistry
{
    private static readonly Dictionary<string, Func<Popup>> Factories = new(StringComparer.Ordinal)
    {
        [PopupNames.AlertPopup] = () => new AlertPopup(),
        [PopupNames.BuyBoostersPopup] = () => new BuyBoostersPopup(),
        [PopupNames.ConsentPopup] = () => new ConsentPopup(),
        [PopupNames.DailyBonusPopup] = () => new DailyBonusPopup(),
        [PopupNames.ExitGamePopup] = () => new ExitGamePopup(),
        [PopupNames.InGameSettingsPopup] = () => new InGameSettingsPopup(),
        [PopupNames.LevelGoalsPopup] = () => new LevelGoalsPopup(),
        [PopupNames.LosePopup] = () => new LosePopup(),
        [PopupNames.NoMovesOrTimePopup] = () => new NoMovesOrTimePopup(),
        [PopupNames.QuitGamePopup] = () => new QuitGamePopup(),
        [PopupNames.RateUsPopup] = () => new RateUsPopup(),
        [PopupNames.RegenLevelPopup] = () => new RegenLevelPopup(),
        [PopupNames.RewardedAdsPopup] = () => new RewardedAdsPopup(),
        [PopupNames.SettingsPopup] = () => new SettingsPopup(),
        [PopupNames.SpecialCandiesAwardPopup] = () => new SpecialCandiesAwardPopup(),
        [PopupNames.StuckBoardPopup] = () => new StuckBoardPopup(),
        [PopupNames.SpinWheelPopup] = () => new SpinWheelPopup(),
        [PopupNames.SpinWheelPrizePopup] = () => new SpinWheelPrizePopup(),
        [PopupNames.WinPopup] = () => new WinPopup(),
    };

    /// <summary>The names that can be opened.</summary>
    public static IEnumerable<string> Names => Factories.Keys;

    /// <summary>A new popup of that name, not yet placed on any scene.</summary>
    /// <exception cref="InvalidOperationException">No popup has that name.</exception>
    public static Popup Create(string popupName) =>
        Factories.TryGetValue(popupName, out var factory)
            ? factory()
            : throw new InvalidOperationException("There is no popup named \"" + popupName + "\".");
}
