namespace Pralinor.Core.Editor;

/// <summary>What a key asks of the editor; the window maps its keys to these and lists them in the help.</summary>
public enum EditorCommand
{
    Up,
    Down,
    Left,
    Right,

    /// <summary>Left or Right with Shift: ten steps of a setting, or ten palette entries.</summary>
    FarLeft,
    FarRight,
    NextPanel,
    PreviousPanel,

    /// <summary>Paints the cursor's cell, selects the palette entry, or steps the setting up.</summary>
    Apply,

    /// <summary>Clears the cursor's cell, or removes the goal of the setting row.</summary>
    Remove,
    Undo,
    Redo,
    Save,
    Play,
    Help,
    Back,
    NarrowerBoard,
    WiderBoard,
    ShorterBoard,
    TallerBoard,
}
