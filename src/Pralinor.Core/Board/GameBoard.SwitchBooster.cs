namespace Pralinor.Game.Common;

public sealed partial class GameBoard
{
    /// <summary>How long the switch booster's exchange takes, in seconds.</summary>
    public const float SwitchBoosterSeconds = 0.25f;

    /// <summary>The drawing order of the piece the switch booster moves, in front of the one it meets.</summary>
    public const int SwitchSortingOrder = 1;

    /// <summary>
    /// The switch booster's input; called by the game scene every frame while booster mode is on for the switch.
    /// A press selects the piece under the pointer (a press beside the board drops the booster); dragging the held
    /// pointer onto an orthogonal neighbour exchanges the two pieces, whatever they are, with no ice, combo or
    /// match check. When the exchange has been drawn, booster mode ends, the matches it made are resolved as after
    /// a player's swap (special candies at the swapped cells), and the booster is booked. No move is counted.
    /// Frames are ignored while a turn, a swap (also this one) or the awarding runs.
    /// </summary>
    public void HandleSwitchBoosterInput(IBoosterButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (IsBoardBusy)
        {
            return;
        }

        var pointer = Runtime.Pointer;
        if (pointer.PressedThisFrame)
        {
            drag = true;
            var pressed = HitTestBoosterTarget();
            if (pressed is null)
            {
                DropBoosterMode();
                return;
            }

            selectedTile = pressed;
        }
        else if (pointer.ReleasedThisFrame)
        {
            drag = false;
        }
        else if (drag && selectedTile is { } selected && IndexInGrid(selected) is var selectedIndex and >= 0
            && HitTestBoosterTarget() is { } hit && !ReferenceEquals(hit, selected))
        {
            // The grid is the authority on where the selected piece stands now.
            (selected.x, selected.y) = (selectedIndex % level.width, selectedIndex / level.width);
            if (Math.Abs(hit.x - selected.x) + Math.Abs(hit.y - selected.y) == 1)
            {
                StartSwitch(selected, hit, button);
            }
        }
    }

    // Drawn as a swap, so no other input acts until it ends; a four-match it makes is striped along its axis.
    private void StartSwitch(Tile moved, Tile met, IBoosterButton button) =>
        ExchangeAsSwap(moved, met, SwitchBoosterSeconds, SwitchSortingOrder, () =>
        {
            if (IsDestroyed)
            {
                return;
            }

            PutInItsCell(met);
            EndSwapAnimation(moved);
            services.gameScene.DisableBoosterMode();
            var matched = HandleMatches(true);
            ConsumeBooster(button);
            if (!matched)
            {
                // No turn follows, so nothing else brings back the hint (or the reroll of a board left without a move).
                StartHintTimer();
            }
        });
}
