using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.UI;

public abstract partial class TutorialBase
{
    /// <summary>Steps by which a label is slid up or down the canvas to find room, in canvas units.</summary>
    public const float LabelSlideStep = 4f;

    /// <summary>
    /// Shows the entry of <paramref name="texts"/> for the run's language on the first label, from
    /// <paramref name="preferred"/> on, that covers none of the cells the step has lifted and not the hand's path, so
    /// the words never hide what they talk about; when each would, the preferred label slides up or down to the nearest
    /// height where it covers none of them. Lift and plan the hand first.
    /// </summary>
    protected void Say(TutorialManager manager, TextPosition preferred, string[] texts)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(texts);
        var shown = ShownRectangles(manager).ToList();
        var position = ClearPosition(manager, preferred, shown);
        var label = manager.Label(position ?? preferred);
        label.MoveTo();
        if (position is null)
        {
            label.MoveTo(ClearHeight(label, shown, manager.Runtime.Canvas));
        }

        SetText(manager, position ?? preferred, texts);
    }

    /// <summary>The canvas rectangles the words must leave clear: the lifted cells and the hand along its path.</summary>
    public IEnumerable<CanvasRect> ShownRectangles(TutorialManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var board = manager.Board;
        foreach (var (x, y) in liftedCells)
        {
            yield return LessonCanvas.Cell(board, x, y);
        }

        if (manager.HandPath is { } path)
        {
            yield return HandRectangle(manager, path.from);
            yield return HandRectangle(manager, path.to);
        }
    }

    /// <summary>The rectangle a label at <paramref name="position"/> covers on the canvas.</summary>
    public static CanvasRect LabelRectangle(TutorialManager manager, TextPosition position)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var label = manager.Label(position).view;
        return CanvasRect.Around(new Vector2(label.Position.X, label.Position.Y), label.Size);
    }

    // The first label, from the preferred one on, that covers nothing shown where it stands.
    private static TextPosition? ClearPosition(TutorialManager manager, TextPosition preferred, List<CanvasRect> shown)
    {
        TextPosition[] order = [preferred, .. Enum.GetValues<TextPosition>().Where(position => position != preferred)];
        foreach (var position in order)
        {
            var home = manager.Label(position).Home;
            var label = CanvasRect.Around(new Vector2(home.X, home.Y), TutorialManager.LabelSize);
            if (!shown.Exists(label.Overlaps))
            {
                return position;
            }
        }

        return null;
    }

    // The height nearest the label's home, over the board's room, at which it covers nothing shown; its home when there is none.
    private static float? ClearHeight(TutorialLabel label, List<CanvasRect> shown, CanvasLayout canvas)
    {
        var size = label.view.Size;
        var (top, bottom) = TutorialManager.WordsRoom(canvas);
        var (lowest, highest) = (top + (size.Y / 2), bottom - (size.Y / 2));
        for (var offset = 0f; offset <= bottom - top; offset += LabelSlideStep)
        {
            foreach (var y in new[] { label.Home.Y - offset, label.Home.Y + offset })
            {
                var rect = CanvasRect.Around(new Vector2(label.Home.X, y), size);
                if (y >= lowest && y <= highest && !shown.Exists(rect.Overlaps))
                {
                    return y;
                }
            }
        }

        return null;
    }

    private static CanvasRect HandRectangle(TutorialManager manager, Vector3 fingertip)
    {
        var hand = manager.Handle;
        var centre = manager.HandPositionFor(fingertip);
        var size = hand.Size * hand.Scale;
        return hand.Space == ViewSpace.Canvas
            ? CanvasRect.Around(new Vector2(centre.X, centre.Y), size)
            : CanvasRect.Around(LessonCanvas.ToCanvas(manager.Board, centre), size * LessonCanvas.Scale(manager.Board));
    }
}
