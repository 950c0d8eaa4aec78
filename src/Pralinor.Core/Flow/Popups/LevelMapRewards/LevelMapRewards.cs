using System.Numerics;
using Pralinor.Core.Meta;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>
/// The level map's daily rewards: the spin-wheel button, the rewarded-video button with its hint, and the daily bonus
/// offered each time the map is shown.
/// </summary>
public sealed class LevelMapRewards
{
    public const string SpinWheelButtonPicture = "Map/ButtonSpinWheel";

    /// <summary>The wait after the map is shown before the daily bonus is offered.</summary>
    public const double DailyBonusDelaySeconds = 0.5;

    private readonly LevelScene levelScene;

    public LevelMapRewards(LevelScene levelScene)
    {
        this.levelScene = levelScene ?? throw new ArgumentNullException(nameof(levelScene));
        var scheduler = levelScene.Services.runtime.Scheduler;
        spinWheelButton = new AnimatedButton(levelScene.canvas, scheduler, SpinWheelButtonPicture,
            Vector2.Zero, new Vector2(ButtonSize), levelScene.root)
            .OnClicked(() => _ = scheduler.RunFlow(OnSpinWheelButtonPressed));
        rewardedAdButton = new RewardedAdWidget(levelScene);
        rewardedAdTutorial = rewardedAdButton.rewardedAdTutorial;
    }

    public readonly AnimatedButton spinWheelButton;

    /// <summary>The reward buttons' size; a little smaller on the portrait canvas, so they fit beside the trail's swing.</summary>
    public const float ButtonSize = 120f;
    public const float PortraitButtonSize = 108f;

    /// <summary>Stands the spin-wheel button over the video button, both at <paramref name="x"/> near the canvas's foot.</summary>
    public void LayOut(CanvasLayout canvas, float x)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var size = new Vector2(canvas.IsPortrait ? PortraitButtonSize : ButtonSize);
        spinWheelButton.node.Position = new Vector3(x, canvas.Height - 360f, 0f);
        rewardedAdButton.button.node.Position = new Vector3(x, canvas.Height - 220f, 0f);
        spinWheelButton.node.Size = size;
        rewardedAdButton.button.node.Size = size;
    }

    public readonly RewardedAdWidget rewardedAdButton;

    public readonly RewardedAdTutorial rewardedAdTutorial;

    private PuzzleMatchManager Session => levelScene.Services.session;

    /// <summary>
    /// Run each time the map is shown, after its own refresh: the rewarded-video button follows a new day's
    /// allowance, then the daily bonus is checked.
    /// </summary>
    public Task OnMapShown()
    {
        rewardedAdButton.UpdateButtonState();
        return CheckDailyBonusAsync();
    }

    /// <summary>
    /// After 0.5 s, and once no popup is open on the map: a due daily bonus is offered (the cycle starting again after a missed day); when today's was given
    /// already, the rewarded-video hint is considered once in the run instead. Nothing is offered when the player has
    /// left the map, or started a level (by a tap or at start-up), during the wait; the next showing of the map offers it.
    /// </summary>
    public async Task CheckDailyBonusAsync()
    {
        var scheduler = levelScene.Services.runtime.Scheduler;
        await scheduler.Delay(DailyBonusDelaySeconds);
        // A popup the player opened meanwhile (the quit prompt, the settings) is answered first: an offer over it
        // would hide the question asked.
        await scheduler.WaitUntil(() => !levelScene.HasOpenOrOpeningPopup);
        var states = levelScene.StateManager;
        if (!levelScene.root.Visible || states.CurrentState != StateNames.Levels
            || states.ChangingTo is { } changingTo && changingTo != StateNames.Levels
            || levelScene.levelList.buttons.Exists(button => button.actionStarted))
        {
            return;
        }

        var due = new DailyBonusStreak(Session.PlayerData, Session.Clock).Check();
        if (due != DailyBonusDue.None)
        {
            await AwardDailyBonus(!rewardedAdTutorial.ShownInCurrentSession, due);
            return;
        }

        if (!rewardedAdTutorial.ShownInCurrentSession)
        {
            rewardedAdTutorial.ShownInCurrentSession = true;
            await rewardedAdTutorial.CheckTutorial();
        }
    }

    /// <summary>
    /// Records today's bonus and opens the daily bonus popup on its day; when it has closed, the rewarded-video hint
    /// is considered if <paramref name="showRewardedAdTutorial"/>.
    /// </summary>
    public async Task AwardDailyBonus(bool showRewardedAdTutorial, DailyBonusDue due = DailyBonusDue.Continue)
    {
        rewardedAdTutorial.ShownInCurrentSession = true;
        var day = new DailyBonusStreak(Session.PlayerData, Session.Clock).Award(due);
        var popup = await levelScene.OpenPopupAsync<DailyBonusPopup>(PopupNames.DailyBonusPopup);
        popup.SetInfo(day);
        await popup.ExecuteDialog();
        if (showRewardedAdTutorial)
        {
            await rewardedAdTutorial.CheckTutorial();
        }
    }

    /// <summary>Opens the spin wheel with the configured prizes and price and completes when it has closed.</summary>
    public async Task OnSpinWheelButtonPressed()
    {
        var popup = await levelScene.OpenPopupAsync<SpinWheelPopup>(PopupNames.SpinWheelPopup);
        popup.SetInfo(Session.gameConfig.spinWheelItems, Session.gameConfig.spinWheelCost);
        await popup.ExecuteDialog();
    }
}
