namespace Pralinor.Desktop.Input;

/// <summary>The board keys in one frame: a cursor step (arrow keys) and the pick key (Space).</summary>
internal readonly record struct KeyFrame(int StepColumns, int StepRows, bool Pick)
{
    public bool IsEmpty => StepColumns == 0 && StepRows == 0 && !Pick;
}
