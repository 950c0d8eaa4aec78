using System.Globalization;
using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Game.Popups;

/// <summary>
/// The won level: stars, score, goals, a bar towards the next level reward, and two exits — the next level (the
/// highest unlocked one), the map, or a fresh attempt at the won level. Every exit grants the won level's reward on
/// its first win, once.
/// </summary>
public sealed partial class WinPopup : EndGamePopup
{
    public const string StarPicture = "Popup/Star";
    public const string DisabledStarSprite = "Popup/StarDisabled";
    public const string StarParticlesPicture = "Popup/StarParticles";
    public const double RewardBarDelaySeconds = 0.5;
    public const double RewardBarSeconds = 0.8;
    public const float RewardRow = 128f;
    public const float ExitRow = 206f;

    public GameConfiguration gameConfig = new();
    public readonly ViewNode[] stars = new ViewNode[3];

    /// <summary>Two particle effects per star, in star order.</summary>
    public readonly ViewNode[] starParticles = new ViewNode[6];

    /// <summary>The bar towards the next reward; its fill (scale x, growing from the left) shows <see cref="rewardSliderValue"/>.</summary>
    public ViewNode rewardSlider = null!;
    public ViewNode rewardSliderFill = null!;

    /// <summary>The levels won towards the next reward, as "won since the last reward / levels between the two", above the bar.</summary>
    public ViewNode rewardSliderText = null!;
    public int prevReward;
    public int nextReward;
    public float rewardSliderValue;

    public AnimatedButton nextLevelButton = null!;
    public AnimatedButton mapButton = null!;

    protected override AnimatedButton? BackButton => mapButton;
    public AnimatedButton replayButton = null!;

    /// <summary>One of the exits has been chosen; neither button reacts again.</summary>
    public bool rewardTaken;

    /// <summary>Stars above <paramref name="count"/> show the disabled picture and lose their particles.</summary>
    public void SetStars(int count)
    {
        for (var index = 0; index < stars.Length; index++)
        {
            if (index >= count)
            {
                stars[index].PictureName = DisabledStarSprite;
                starParticles[2 * index].Visible = false;
                starParticles[(2 * index) + 1].Visible = false;
            }
        }
    }

    public override void Start()
    {
        gameConfig = Services.content.ReadConfiguration();
        Services.analytics.ResetLevelAttempts();
        Services.analytics.SendUserBalance();
        var next = Services.session.PlayerData.NextLevel;
        var rewards = gameConfig.levelRewards.OrderBy(reward => reward.level).ToList();
        prevReward = rewards.LastOrDefault(reward => reward.level < next - 1)?.level ?? 0;
        nextReward = rewards.FirstOrDefault(reward => reward.level >= next - 1)?.level ?? gameConfig.levelsCount;
        SetRewardSlider(next - 2);
        if (next == Services.session.lastSelectedLevel && parentScene is GameScene { winUnlockedLevel: true })
        {
            _ = Scheduler.RunFlow(() => AnimateRewardSlider(next - 2, next - 1));
        }
    }

    /// <summary>
    /// The next-level button: once, the reward, the rate prompt, then (without an interstitial right after the
    /// prompt) the way on to the highest unlocked level.
    /// </summary>
    public void NextLevel() => _ = Scheduler.RunFlow(async () =>
    {
        if (rewardTaken)
        {
            return;
        }

        rewardTaken = true;
        await CheckLevelReward();
        var rateShown = await CheckRateUs();
        await LoadNextLevel(disableAds: rateShown);
    });

    /// <summary>
    /// The replay button: once, the reward, then a fresh attempt at the level just won (not the one the win selected
    /// next, which after the last level does not exist).
    /// </summary>
    public void Replay() => _ = Scheduler.RunFlow(async () =>
    {
        if (rewardTaken || parentScene is not GameScene scene)
        {
            return;
        }

        rewardTaken = true;
        await CheckLevelReward();
        Services.session.lastSelectedLevel = scene.level.id;
        await ReplayGame();
    });

    /// <summary>The map button: once, the reward, then back to the map.</summary>
    public void BackToMenu() => _ = Scheduler.RunFlow(async () =>
    {
        if (rewardTaken)
        {
            return;
        }

        rewardTaken = true;
        await CheckLevelReward();
        Services.analytics.SendBackToMenu(AnalyticsContexts.LevelChest);
        if (parentScene is GameScene scene)
        {
            _ = Scheduler.RunFlow(() => scene.StateManager.ChangeState(StateNames.Levels));
        }

        Close();
    });

    protected override GameText ScoreOnlyText => GameTexts.ScoreOnlyReached;

    protected override void BuildButtons()
    {
        AddText(GameTexts.LevelComplete, new Vector2(0f, TitleRow), new Vector2(560f, 56f));
        for (var index = 0; index < stars.Length; index++)
        {
            // A row of stars on the panel's top edge, the middle one larger and higher.
            var middle = index == 1;
            var size = middle ? 112f : 96f;
            stars[index] = Group.Add(StarPicture, new Vector2((index - 1) * 112f, middle ? -300f : -284f), new Vector2(size, size), panel);
            starParticles[2 * index] = Group.Add(StarParticlesPicture, Vector2.Zero, new Vector2(size * 1.3f, size * 1.3f), stars[index]);
            starParticles[(2 * index) + 1] = Group.Add(StarParticlesPicture, Vector2.Zero, new Vector2(size * 1.6f, size * 1.6f), stars[index]);
        }

        // The bar runs towards the gift at its right end; the count stands above it, clear of the fill.
        rewardSlider = Group.Add(FlowPictureNames.RewardBar, new Vector2(-36f, RewardRow), new Vector2(400f, 28f), panel);
        rewardSliderFill = Group.Add(FlowPictureNames.RewardBarFill, Vector2.Zero, new Vector2(400f, 28f), rewardSlider);
        rewardSliderText = Group.Add(null, new Vector2(0f, -34f), new Vector2(200f, 34f), rewardSlider);
        Group.Add(LevelButton.RewardIconPicture, new Vector2(200f, RewardRow - 6f), new Vector2(60f, 60f), panel);
        var exitSize = new Vector2(260f, 68f);
        // The exits stand clear of the panel's frame.
        nextLevelButton = AddButton(FlowPictureNames.ButtonGreen, GameTexts.NextLevel, new Vector2(180f, ExitRow), NextLevel, exitSize);
        mapButton = AddButton(FlowPictureNames.ButtonBlue, GameTexts.Map, new Vector2(-180f, ExitRow), BackToMenu, exitSize);
        replayButton = AddButton(FlowPictureNames.ButtonReplay, null, new Vector2(0f, ExitRow), Replay, new Vector2(72f, 72f));
    }

    private void SetRewardSlider(float value)
    {
        rewardSliderValue = value;
        var span = nextReward - prevReward;
        var fraction = span <= 0 ? 1f : Math.Clamp((value - prevReward) / span, 0f, 1f);
        // Nodes scale about their centre, so the fill's centre moves with it to keep its left end on the bar's.
        var width = rewardSliderFill.Size.X;
        rewardSliderFill.Scale = new Vector2(fraction, 1f);
        rewardSliderFill.Position = new Vector3((-width / 2f) + (width * fraction / 2f), 0f, 0f);
        // The label counts what the fill shows: the levels won since the last reward, of those the next one needs.
        rewardSliderText.Text = (Math.Clamp(value, prevReward, nextReward) - prevReward).ToString("0", CultureInfo.InvariantCulture)
            + " / " + span.ToString(CultureInfo.InvariantCulture);
    }

    private async Task AnimateRewardSlider(float from, float to)
    {
        await Scheduler.Delay(RewardBarDelaySeconds, DestroyedToken);
        var start = Scheduler.Time;
        while (Scheduler.Time - start < RewardBarSeconds)
        {
            SetRewardSlider(from + ((to - from) * (float)((Scheduler.Time - start) / RewardBarSeconds)));
            await Scheduler.NextFrame(DestroyedToken);
        }

        SetRewardSlider(to);
    }
}
