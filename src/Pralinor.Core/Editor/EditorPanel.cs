namespace Pralinor.Core.Editor;

/// <summary>The part of the editor the keyboard works on; Tab moves between them.</summary>
public enum EditorPanel
{
    Board,
    Palette,
    Settings,
}
