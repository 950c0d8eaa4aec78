using Pralinor.Game.Common;
using Pralinor.Game.Popups;

namespace Pralinor.Game.Scenes;

/// <summary>
/// The start scene: asks once for consent to the terms, gives a new player level 1, loads the main scene and
/// either goes straight into level 1 (while it is unwon) or opens the loading cover on the map.
/// </summary>
public sealed class HomeScene : BaseScene
{
    public const string SceneName = "HomeScene";
    public const string BackgroundPicture = "Home/Background";
    public const double AfterLoadSeconds = 0.1;

    private readonly Func<MainScene> loadMainScene;

    /// <param name="services">What the scenes are made with.</param>
    /// <param name="loadMainScene">Makes the main scene ("LevelScene") with the level map shown behind a closed cover.</param>
    public HomeScene(FlowServices services, Func<MainScene> loadMainScene)
        : base(services, SceneName)
    {
        this.loadMainScene = loadMainScene ?? throw new ArgumentNullException(nameof(loadMainScene));
        background = canvas.AddScreenFill(BackgroundPicture);
    }

    public readonly Core.Platform.ViewNode background;

    /// <summary>The main scene once it is loaded.</summary>
    public MainScene? MainScene { get; private set; }

    /// <summary>
    /// The start-up, run once when the game starts; completes when the first screen is shown. With
    /// <paramref name="openLevel"/> (a level maker's quick look) the game starts as for a returning player: the terms
    /// count as agreed, and that level is entered straight from the start, as level 1 is for a new player.
    /// </summary>
    public async Task Start(int? openLevel = null)
    {
        Services.analytics.SendStart();
        var playerData = Services.session.PlayerData;
        if (!playerData.AgreedWithPrivacyPolicy)
        {
            if (openLevel is null)
            {
                var consent = await OpenPopupAsync<ConsentPopup>(PopupNames.ConsentPopup);
                await consent.ExecuteDialog();
            }

            playerData.AgreeWithPrivacyPolicy();
        }

        Services.adsLifecycle.Init(Services.session.gameConfig);
        if (playerData.NextLevel == 0)
        {
            playerData.NextLevel = 1;
            Services.analytics.ItemAcquired(DailyBonusType.Coins1, Services.session.gameConfig.initialCoins, AnalyticsContexts.GameInit);
        }

        MainScene = loadMainScene();
        background.Visible = false;
        await Scheduler.Delay(AfterLoadSeconds);
        if (openLevel is { } level)
        {
            Services.session.lastSelectedLevel = level;
            await MainScene.states.ChangeState(StateNames.Gameplay);
        }
        else if (Services.session.lastSelectedLevel == 1)
        {
            await MainScene.levelScene.StartFirstLevel();
        }
        else
        {
            await MainScene.loader.CompleteLoadingAnimation();
        }
    }
}
