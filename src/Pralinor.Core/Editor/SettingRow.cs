namespace Pralinor.Core.Editor;

/// <summary>
/// One line of the editor's settings panel: what it sets, its value as shown (empty for a row that only acts), and how a step up or down (or a
/// removal, for a goal) changes the level. Every change goes through the editor, so it can be undone.
/// </summary>
public sealed record SettingRow(string Label, string Value, Func<int, bool> Adjust, Func<bool>? Remove = null);
