using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.Popups;
using Pralinor.Game.UI;

namespace Pralinor.Game.Scenes;

/// <summary>
/// The level map, the "levels" state: a vertically scrolling list of level buttons from 1 to the configured count.
/// Each time it is shown it refreshes the buttons and scrolls to the current level; a tap on an unlocked level
/// starts it.
/// </summary>
public sealed class LevelScene : BaseScene
{
    public const string SceneName = "LevelScene";
    public const string BackgroundPicture = "Map/Background";
    public const string SettingsButtonPicture = "Map/ButtonSettings";

    /// <summary>Where the current level ends up on the landscape canvas, measured down from the top of the scroll area.</summary>
    public const float LandscapeCurrentLevelOffset = 450f;

    /// <summary>The same on the portrait canvas: as far down its height, so as much of the road ahead shows.</summary>
    public const float PortraitCurrentLevelOffset = 800f;

    /// <summary>The map's buttons at the right edge stand this far in from it (nearer on the narrow portrait canvas, clear of the trail's swing).</summary>
    public const float SideButtonInset = 90f;
    public const float PortraitSideButtonInset = 60f;

    /// <summary>The longest frame the map's motions step by, in seconds.</summary>
    public const double MaxFrameSeconds = 0.1;

    /// <summary>Smaller scroll moves than this do not count as a change.</summary>
    public const float ScrollChangeThreshold = 0.015f;

    private readonly StateManager stateManager;
    private readonly MapScroller scroller;
    private Action? onScrollViewChange;
    private double lastFrameTime = double.NaN;

    public LevelScene(FlowServices services, StateManager stateManager)
        : base(services, SceneName)
    {
        this.stateManager = stateManager ?? throw new ArgumentNullException(nameof(stateManager));
        scroller = new MapScroller(IsMapAt, ScrollBy);
        root = canvas.Add(null, Vector2.Zero, Vector2.Zero);
        canvas.AddScreenFill(BackgroundPicture, root).HitTestable = true;
        scrollView = canvas.Add(null, Vector2.Zero, Vector2.Zero, root);
        levelList = new LevelList(this);
        levelList.UpdateLevelButtons();
        mapRewards = new LevelMapRewards(this);
        var scheduler = services.runtime.Scheduler;
        settingsButton = new AnimatedButton(canvas, scheduler, SettingsButtonPicture,
            Vector2.Zero, new Vector2(104f, 104f), root).OnClicked(OpenSettings);
        coinsBalance = new CoinsBalance(canvas, services.session.coinsSystem, new Vector2(170f, 56f), root);
        LayOut(services.runtime.Canvas);
    }

    /// <summary>The content root of the "levels" state.</summary>
    public readonly ViewNode root;

    /// <summary>The scroll content: its vertical position is the scroll offset; it holds the level buttons.</summary>
    public readonly ViewNode scrollView;

    public readonly LevelList levelList;

    /// <summary>The daily bonus, the spin wheel and the rewarded videos offered on the map.</summary>
    public readonly LevelMapRewards mapRewards;

    /// <summary>Opens the settings popup.</summary>
    public readonly AnimatedButton settingsButton;

    /// <summary>The coin balance at the top of the map.</summary>
    public readonly CoinsBalance coinsBalance;

    public bool scrollInProgress;

    public Vector2 lastUpdatedPosition;

    internal StateManager StateManager => stateManager;

    /// <summary>Where the current level ends up on the canvas in use, measured down from the top of the scroll area.</summary>
    public float CurrentLevelOffset { get; private set; } = LandscapeCurrentLevelOffset;

    /// <summary>The lowest scroll position: the first level where <see cref="ScrollToCurrentLevel"/> puts a current level.</summary>
    public float MinScrollPosition => CurrentLevelOffset - levelList.buttons[0].buttonImage.Position.Y;

    /// <summary>The highest scroll position: the last level where <see cref="ScrollToCurrentLevel"/> puts a current level.</summary>
    public float MaxScrollPosition => CurrentLevelOffset - levelList.buttons[^1].buttonImage.Position.Y;

    /// <summary>Drags, glides and wheel turns of the map.</summary>
    public MapScroller Scroller => scroller;

    /// <summary>One frame of the shown map: the pointer's drags and wheel turns scroll it, the avatar bobs and the current level's shine turns.</summary>
    public void Update()
    {
        var now = Scheduler.Time;
        // Time spent in a level is not map time: after a gap the map takes up again as from one short frame.
        var seconds = double.IsNaN(lastFrameTime) ? 0f : (float)Math.Min(now - lastFrameTime, MaxFrameSeconds);
        lastFrameTime = now;
        if (HasOpenPopup)
        {
            // A popup that opens over a gliding map stops it where it is.
            scroller.Stop();
        }

        scroller.Update(Services.runtime.Pointer, seconds);
        levelList.avatar.Update(seconds);
        foreach (var button in levelList.buttons)
        {
            button.Animate(seconds);
        }
    }

    /// <summary>
    /// The map's trail runs down the canvas's middle, the settings and reward buttons stand at its right edge, and the
    /// levels in view stay where they were on the canvas's height as it turns (the current level's place moves with it).
    /// </summary>
    protected override void LayOutWidgets(CanvasLayout canvas)
    {
        var offset = canvas.IsPortrait ? PortraitCurrentLevelOffset : LandscapeCurrentLevelOffset;
        var moved = offset - CurrentLevelOffset;
        CurrentLevelOffset = offset;
        scrollView.Position = new Vector3(canvas.Width / 2f, scrollView.Position.Y, 0f);
        var sideX = canvas.Width - (canvas.IsPortrait ? PortraitSideButtonInset : SideButtonInset);
        settingsButton.node.Position = new Vector3(sideX, 80f, 0f);
        mapRewards.LayOut(canvas, sideX);
        levelList.LayOut(canvas);
        if (moved != 0f && levelList.buttons.Count > 0)
        {
            SetScrollPosition(Math.Clamp(scrollView.Position.Y + moved, MinScrollPosition, MaxScrollPosition));
        }

        // What lies on the canvas changed with its shape, whether or not the content moved.
        onScrollViewChange?.Invoke();
    }

    /// <summary>The settings button: opens "Popups/SettingsPopup" without waiting for it.</summary>
    public void OpenSettings() => _ = Scheduler.RunFlow(() => OpenPopupAsync<SettingsPopup>(PopupNames.SettingsPopup));

    /// <summary>Ends the map's subscriptions; called when the main scene ends.</summary>
    public void Destroy() => coinsBalance.Dispose();

    /// <summary>
    /// The refresh run each time the map is shown: the next level to play becomes the highest unlocked one, and a new
    /// day gives back the day's rewarded videos.
    /// </summary>
    public Task UpdateState()
    {
        Services.session.lastSelectedLevel = Services.session.PlayerData.NextLevel;
        Services.session.RewardedAds.ResetIfNewDay();
        return mapRewards.OnMapShown();
    }

    /// <summary>Starts level 1 through its button, at start-up; the tap guard is not involved.</summary>
    public Task StartFirstLevel() =>
        levelList.buttons.FirstOrDefault(button => button.numLevel == 1)?.StartLevel() ?? Task.CompletedTask;

    /// <summary>Scrolls the content so the current level (or the last one) sits 450 units below the top of the map.</summary>
    public void ScrollToCurrentLevel()
    {
        var buttons = levelList.buttons;
        if (buttons.Count == 0)
        {
            scrollInProgress = false;
            return;
        }

        var current = Services.session.PlayerData.UnlockedLevel;
        var button = buttons.FirstOrDefault(candidate => candidate.numLevel == current) ?? buttons[^1];
        scroller.Stop();
        SetScrollPosition(CurrentLevelOffset - button.buttonImage.Position.Y);
        onScrollViewChange?.Invoke();
    }

    /// <summary>Scrolls to the current level and completes once the scroll has been reported.</summary>
    public async Task ScrollToCurrentLevelAsync()
    {
        scrollInProgress = true;
        ScrollToCurrentLevel();
        await Scheduler.WaitUntil(() => !scrollInProgress);
    }

    /// <summary>
    /// The player drags or wheels the map by <paramref name="delta"/> canvas units (positive moves the content down,
    /// towards the higher levels), never past the first or the last level; returns how far it really moved.
    /// </summary>
    public float ScrollBy(float delta)
    {
        var from = scrollView.Position.Y;
        SetScrollPosition(Math.Clamp(from + delta, MinScrollPosition, MaxScrollPosition));
        return scrollView.Position.Y - from;
    }

    /// <summary>The scroll content moved: a move beyond the threshold ends a scroll in progress and runs the callback.</summary>
    public void OnScrollViewPositionChanged(Vector2 position)
    {
        if (Vector2.Distance(position, lastUpdatedPosition) > ScrollChangeThreshold)
        {
            scrollInProgress = false;
            onScrollViewChange?.Invoke();
            lastUpdatedPosition = position;
        }
    }

    public void SetOnScrollViewChangeCallback(Action callback) => onScrollViewChange = callback;

    /// <summary>Opens the level: a missing level file gives an alert; otherwise the level is selected and play starts.</summary>
    internal async Task StartLevel(LevelButton button)
    {
        if (!Services.content.LevelExists(button.numLevel))
        {
            await stateManager.Uncover();
            var alert = await OpenPopupAsync<AlertPopup>(PopupNames.AlertPopup);
            alert.SetText(Services.Text(GameTexts.LevelDoesNotExist));
            await alert.ExecuteDialog();
            return;
        }

        Services.session.lastSelectedLevel = button.numLevel;
        await stateManager.ChangeState(StateNames.Gameplay);
    }

    // A point is the map's when the top-most node there is one of the map's own, with no popup or cover over it.
    private bool IsMapAt(Vector2 point)
    {
        if (HasOpenPopup || !root.IsShown || Services.runtime.View.HitTest(point, ViewSpace.Canvas) is not { } hit
            || hit.SortingOrder != canvas.SortingOrder)
        {
            return false;
        }

        for (var node = hit; node is not null; node = node.Parent)
        {
            if (ReferenceEquals(node, root))
            {
                return true;
            }
        }

        return false;
    }

    private void SetScrollPosition(float y)
    {
        var position = scrollView.Position with { Y = y };
        scrollView.Position = position;
        if (Vector2.Distance(new Vector2(position.X, position.Y), lastUpdatedPosition) <= ScrollChangeThreshold)
        {
            // The content was already there: no change will be reported, so the scroll is over now.
            scrollInProgress = false;
        }

        OnScrollViewPositionChanged(new Vector2(position.X, position.Y));
    }
}
