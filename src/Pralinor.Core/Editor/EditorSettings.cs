/*
 * Builds the settings panel as a fresh list of rows, each pairing text read from the level now
 * with a callback that edits it later. EditorSession asks for the list again on each command or
 * click, picks a row by index and calls its Adjust with a signed step count, or its Remove. Size
 * rows go through Resize, the others through ChangeSettings, whose delegate returns whether it
 * changed anything. Goal rows hold a position in the goal list, so rows kept after a goal is
 * removed can point at the wrong one.
 */
using System.Globalization;
using Pralinor.Game.Common;

namespace Pralinor.Core.Editor;

/// <summary>
/// The settings panel's rows for the edited level, top to bottom: the board's size, the limit, the colours refills bring, the
/// three star scores, then each goal's kind, target and amount, and a row that adds a goal.
/// </summary>
public static class EditorSettings
{
    /// <summary>
    /// Points per step: a far step of 10 moves a star score by 2500.
    /// </summary>
    private const int ScoreStep = 250;

    public static IReadOnlyList<SettingRow> Rows(LevelEditor editor)
    {
        ArgumentNullException.ThrowIfNull(editor);
        var level = editor.Level;
        var rows = new List<SettingRow>
        {
            new("Width", Number(level.width), steps => editor.Resize(level.width + steps, level.height)),
            new("Height", Number(level.height), steps => editor.Resize(level.width, level.height + steps)),
            new("Limit", level.limitType.ToString(), _ => editor.ChangeSettings(l =>
            {
                // Steps are ignored, so either direction toggles the kind; the limit's number
                // stays as it is.
                l.limitType = l.limitType == LimitType.Moves ? LimitType.Time : LimitType.Moves;
                return true;
            })),
            new(level.limitType == LimitType.Moves ? "Moves" : "Seconds", Number(level.limit), steps => editor.ChangeSettings(l =>
            {
                // At 1, a step of -1 gives 1 again and Set returns false.
                var limit = Math.Max(1, l.limit + steps);
                return Set(ref l.limit, limit);
            })),
        };
        foreach (var color in Enum.GetValues<CandyColor>())
        {
            // Remove returns true if the colour was there, which skips Add; otherwise Add puts it
            // in.
            rows.Add(new(color.ToString(), level.availableColors.Contains(color) ? "on" : "off", _ => editor.ChangeSettings(l => l.availableColors.Remove(color) || Add(l.availableColors, color))));
        }

        rows.Add(new("1 star", Number(level.score1), steps => editor.ChangeSettings(l => Set(ref l.score1, Math.Max(0, l.score1 + (steps * ScoreStep))))));
        rows.Add(new("2 stars", Number(level.score2), steps => editor.ChangeSettings(l => Set(ref l.score2, Math.Max(0, l.score2 + (steps * ScoreStep))))));
        rows.Add(new("3 stars", Number(level.score3), steps => editor.ChangeSettings(l => Set(ref l.score3, Math.Max(0, l.score3 + (steps * ScoreStep))))));
        for (var index = 0; index < level.goals.Count; index++)
        {
            // The callbacks need their own copy, because a for loop's variable is shared and would
            // equal the goal count by the time they run.
            var at = index;
            var goal = level.goals[index];
            // Shared by the goal's rows, so removing on any of them drops the whole goal.
            bool Remove() => editor.ChangeSettings(l =>
            {
                l.goals.RemoveAt(at);
                return true;
            });
            rows.Add(new("Goal " + (index + 1), GoalEditing.KindName(goal), steps => editor.ChangeSettings(l =>
            {
                l.goals[at] = GoalEditing.NextKind(l.goals[at], steps);
                return true;
            }), Remove));
            if (GoalEditing.TargetName(goal) is { } target)
            {
                rows.Add(new("  counts", target, steps => editor.ChangeSettings(l => GoalEditing.StepTarget(l.goals[at], steps)), Remove));
            }

            if (GoalEditing.AmountText(goal) is { } amount)
            {
                rows.Add(new(goal is ReachScoreGoal ? "  score" : "  amount", amount, steps => editor.ChangeSettings(l => GoalEditing.StepAmount(l.goals[at], steps)), Remove));
            }
        }

        // Added unconditionally, so the list is never empty and clamping an index to Count - 1
        // works.
        rows.Add(new("Add a goal", string.Empty, _ => editor.ChangeSettings(l =>
        {
            l.goals.Add(GoalEditing.NewGoal());
            return true;
        })));
        return rows;
    }

    /// <summary>
    /// Sorting keeps the colours in enum order, whatever order they are switched on in.
    /// </summary>
    private static bool Add(List<CandyColor> colors, CandyColor color)
    {
        colors.Add(color);
        colors.Sort();
        return true;
    }

    private static bool Set(ref int field, int value)
    {
        var changed = field != value;
        field = value;
        return changed;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
