using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>
/// The once-a-run hint on the level map that points at the rewarded-video button: the map is dimmed, a line beside
/// the button says what it gives, and only the button is left to tap, until the rewarded ads popup it opens has closed.
/// </summary>
public sealed class RewardedAdTutorial
{
    public const string PanelPicture = "Map/TutorialDim";

    /// <summary>The hint's layer: over the map's widgets, under every popup.</summary>
    public const int TutorialSortingOrder = BaseScene.PopupSortingOrder - 2;

    private readonly LevelScene levelScene;
    private readonly int buttonSortingOrder;

    public RewardedAdTutorial(LevelScene levelScene, AnimatedButton button)
    {
        this.levelScene = levelScene ?? throw new ArgumentNullException(nameof(levelScene));
        this.button = button ?? throw new ArgumentNullException(nameof(button));
        buttonSortingOrder = button.node.SortingOrder;
        var layer = new CanvasGroup(levelScene.Services.runtime.View, TutorialSortingOrder);
        panel = layer.AddCover(PanelPicture, this);
        panel.Visible = false;
        hintText = layer.Add(null, Vector2.Zero, HintSize, panel, levelScene.Services.Text(RewardTexts.VideoHint));
        hintText.HitTestable = false;
    }

    /// <summary>The words beside the button while the hint runs; they go with the cover.</summary>
    public readonly ViewNode hintText;

    private static readonly Vector2 HintSize = new(520f, 120f);

    /// <summary>The hint has been considered in this run (or a daily bonus took its place); cleared when it did not run.</summary>
    public bool ShownInCurrentSession;

    public readonly AnimatedButton button;

    /// <summary>The dimming cover; it swallows taps on the rest of the map while the hint runs.</summary>
    public readonly ViewNode panel;

    public bool isTutorialActive;

    /// <summary>
    /// Runs the hint when it is due, with N the next level and U the last level it is for: N strictly between the
    /// start level and U − 1, a video left today, and either never shown for the level range, or never shown for
    /// a player out of the bomb, the lollipop or the colour bomb. Completes when the hint has ended; when it did not
    /// run, the hint may be considered again later in the run.
    /// </summary>
    public async Task CheckTutorial()
    {
        var session = levelScene.Services.session;
        var playerData = session.PlayerData;
        var config = session.gameConfig;
        var next = playerData.NextLevel;
        var inRange = config.rewardedAdsTutorialStartLevel < next && next < config.rewardedAdsTutorialEndLevel - 1
            && session.RewardedAds.IsAvailable;
        if (inRange && !playerData.RewardedAdTutorialOnStartAfterShown)
        {
            await RunHint();
            playerData.MarkRewardedAdTutorialOnStartAfterShown();
            return;
        }

        var outOfABooster = playerData.GetBoosters(BoosterType.Bomb) <= 0 || playerData.GetBoosters(BoosterType.Lollipop) <= 0
            || playerData.GetBoosters(BoosterType.ColorBomb) <= 0;
        if (inRange && outOfABooster && !playerData.RewardedAdTutorialHasNotBoosterShown)
        {
            await RunHint();
            playerData.MarkRewardedAdTutorialHasNotBoosterShown();
            return;
        }

        ShownInCurrentSession = false;
    }

    /// <summary>Ends the hint's dimming when the button is pressed; the hint itself ends once the popup has closed.</summary>
    public void EndTutorial()
    {
        panel.Visible = false;
        button.node.SortingOrder = buttonSortingOrder;
    }

    private async Task RunHint()
    {
        button.node.SortingOrder = TutorialSortingOrder + 1;
        isTutorialActive = true;
        // Left of the button, level with it; the cover lies at the canvas's origin.
        var at = button.node.WorldPosition - panel.WorldPosition;
        hintText.Position = new Vector3(at.X - (button.node.Size.X / 2f) - 24f - (HintSize.X / 2f), at.Y, 0f);
        panel.Visible = true;
        await levelScene.Services.runtime.Scheduler.WaitUntil(() => !isTutorialActive);
    }
}
