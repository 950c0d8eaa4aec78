using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;

/// <summary>
/// A booster lesson: its HUD button is drawn and tapped above the cover until the board is in booster mode, then the
/// hand points at a cell until the booster has been used or dropped. Records nothing, so it runs at every start of
/// its level. It never stands between a player and the level: a player who owns none of its booster is given one,
/// once, and told so; once that one is spent the lesson no longer runs for a player who has none.
/// </summary>
public abstract class BoosterHelperTutorial : TutorialBase
{
    /// <summary>The drawing order the demanded booster button is given, over the cover and the labels' panels.</summary>
    public const int ButtonSortingOrder = 11;

    /// <summary>The hand points straight down while it shows a booster.</summary>
    public const float UprightRotation = 0f;

    private readonly BoosterType boosterType;
    private readonly TextPosition step1Position;
    private readonly (int x, int y) targetCell;
    private readonly TextPosition step2Position;

    protected BoosterHelperTutorial(string tutorialKey, int tutorialLevel, BoosterType boosterType,
        TextPosition step1Position, (int x, int y) targetCell, TextPosition step2Position)
        : base(tutorialKey, tutorialLevel)
    {
        this.boosterType = boosterType;
        this.step1Position = step1Position;
        this.targetCell = targetCell;
        this.step2Position = step2Position;
    }

    /// <summary>The booster button found for the step, while it is lifted.</summary>
    protected ViewNode? button;

    /// <summary>The drawing layer given to the button: its drawn parts (the button and the nodes on it) with the order each had before.</summary>
    protected readonly List<(ViewNode part, int order)> buttonCanvas = [];

    /// <summary>Whether the button took the pointer before it was given its own tap receiver.</summary>
    protected bool? graphicRaycaster;

    /// <summary>The hand's rotation, space and size before the lesson turned it upright.</summary>
    protected float originalRotation;
    private ViewSpace originalSpace;
    private Vector2 originalSize;
    private bool handTurned;

    protected abstract string[] Step1Texts { get; }

    /// <summary>The first step's words when the lesson has just given the player its booster.</summary>
    protected abstract string[] GiftTexts { get; }

    /// <summary>The booster the lesson teaches.</summary>
    public BoosterType Booster => boosterType;

    /// <summary>Due on its level while the player owns the booster or has not yet been given one by the lesson.</summary>
    public override bool IsActive(TutorialManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        return base.IsActive(manager)
            && (manager.PlayerData.GetBoosters(boosterType) > 0 || !manager.PlayerData.IsTutorialGiftGiven(TutorialKey));
    }

    protected abstract string[] Step2Texts { get; }

    public override TutorialStep[] Steps => [new(PressBoosterButton), new(UseBooster)];

    public override void SpotlightOff(TutorialManager manager)
    {
        base.SpotlightOff(manager);
        RestoreButton();
        RestoreHand(manager);
    }

    private async Task PressBoosterButton(TutorialManager manager)
    {
        if (manager.GameUi is not { } gameUi || gameUi.FindBoosterButton(boosterType) is not { } found)
        {
            // Without the button there is nothing to press; the lesson goes on to the board.
            return;
        }

        var texts = Step1Texts;
        if (manager.PlayerData.GetBoosters(boosterType) <= 0)
        {
            // A tap on an empty booster would offer to buy it, which a new player may not afford.
            manager.PlayerData.GiveTutorialBooster(TutorialKey, boosterType);
            gameUi.ShowBoosterAmounts();
            texts = GiftTexts;
        }

        button = found;
        graphicRaycaster = found.HitTestable;
        // The icon and badges on the button come up with it.
        LiftWithParts(manager, found, ButtonSortingOrder, buttonCanvas);
        found.HitTestable = true;
        ShowCover(manager);
        manager.ShowHudCover(true);
        TurnHandUpright(manager, ViewSpace.Canvas);
        // The canvas runs downwards, so "up" from the button is a smaller y; the fingertip comes down onto its top.
        var unit = new Vector3(0f, TutorialManager.CanvasUnitsPerWorldUnit, 0f);
        var origin = found.WorldPosition;
        var (from, to) = (origin - (1.5f * unit), origin - (0.5f * unit));
        manager.HandPath = (from, to);
        Say(manager, step1Position, texts);
        await PointUntil(manager, from, to, () => manager.Board.BoosterMode);
        SpotlightOff(manager);
    }

    private async Task UseBooster(TutorialManager manager)
    {
        TurnHandUpright(manager, ViewSpace.Board);
        var (x, y) = targetCell;
        var cell = CellPoint(manager, x, y);
        manager.Handle.Position = manager.HandPositionFor(cell);
        // One row above the cell, whichever way the board's rows run in the world.
        var above = cell + (LessonCanvas.RowsRunDown(manager.Board) ? -Vector3.UnitY : Vector3.UnitY);
        manager.HandPath = (above, cell);
        Say(manager, step2Position, Step2Texts);
        await PointUntil(manager, above, cell, () => !manager.Board.BoosterMode);
        manager.Handle.Position = Vector3.Zero;
        SpotlightOff(manager);
    }

    private void TurnHandUpright(TutorialManager manager, ViewSpace space)
    {
        var hand = manager.Handle;
        if (!handTurned)
        {
            originalRotation = hand.Rotation;
            originalSpace = hand.Space;
            originalSize = hand.Size;
            handTurned = true;
        }

        hand.Rotation = UprightRotation;
        hand.Space = space;
        // The hand keeps its size on the screen: a world unit is many canvas units.
        hand.Size = space == ViewSpace.Canvas && originalSpace != ViewSpace.Canvas
            ? originalSize * TutorialManager.CanvasUnitsPerWorldUnit
            : originalSize;
    }

    private void RestoreHand(TutorialManager manager)
    {
        if (!handTurned)
        {
            return;
        }

        manager.Handle.Rotation = originalRotation;
        manager.Handle.Space = originalSpace;
        manager.Handle.Size = originalSize;
        handTurned = false;
    }

    private void RestoreButton()
    {
        if (button is null)
        {
            return;
        }

        PutBack(buttonCanvas);
        button.HitTestable = graphicRaycaster ?? button.HitTestable;
        button = null;
        graphicRaycaster = null;
    }
}
