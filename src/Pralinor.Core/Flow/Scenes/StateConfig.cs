using Pralinor.Core.Platform;

namespace Pralinor.Game.Scenes;

/// <summary>
/// One state of the main scene: its name, the root node of everything it shows (made on first entry when
/// <see cref="createContent"/> is given), and the actions run when it is left and entered.
/// </summary>
public sealed class StateConfig(string name)
{
    public readonly string name = name ?? throw new ArgumentNullException(nameof(name));

    /// <summary>The content root; hiding it hides the whole state.</summary>
    public ViewNode? contentRoot;

    /// <summary>Makes the content on the first entry, for a state that does not start with it.</summary>
    public Func<ViewNode>? createContent;

    public readonly List<Action> onEnable = [];

    public readonly List<Action> onDisable = [];

    public bool IsActive => contentRoot is { Visible: true };
}
