using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;

namespace Pralinor.Game.UI;

/// <summary>
/// A particle burst on the canvas, named from <see cref="EffectNames"/>: its node draws nothing, and each
/// <see cref="Play"/> fires the trigger the Desktop starts the burst on, where the node stands.
/// </summary>
public sealed class CanvasEffect
{
    public CanvasEffect(CanvasGroup group, string effectName, Vector2 position, ViewNode? parent = null)
    {
        ArgumentNullException.ThrowIfNull(group);
        if (!EffectNames.All().Contains(effectName, StringComparer.Ordinal))
        {
            throw new ArgumentException($"\"{effectName}\" is not one of the game's effects.", nameof(effectName));
        }

        name = effectName;
        node = group.Add(null, position, Vector2.Zero, parent);
        node.Owner = this;
    }

    /// <summary>The effect's name, as the Desktop's particle catalog knows it.</summary>
    public readonly string name;

    public readonly ViewNode node;

    /// <summary>Starts the burst afresh.</summary>
    public void Play() => node.SetTrigger(FxPool.PlayTrigger);
}
