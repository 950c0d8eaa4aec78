using Pralinor.Desktop.Art;
using Pralinor.Desktop.Effects;

namespace Pralinor.Desktop.Screens;

/// <summary>What the open window lends its screens for drawing: the text font, the picture atlas, the particles and the backdrop.</summary>
internal sealed record WindowKit(UiFont Font, PieceAtlas Atlas, EffectSystem Effects, WindowBackground Background)
{
    /// <summary>The bursts of the canvas (coins over a popup), drawn over the canvas with the board's recipes.</summary>
    public EffectSystem CanvasEffects { get; } = new(Effects.Catalog, CanvasCapacity);

    private const int CanvasCapacity = 512;
}
