using Pralinor.Core.Platform;
using Pralinor.Game.Scenes;
using Pralinor.Game.UI;

namespace Pralinor.Tests.Flow.Hud;

/// <summary>A HUD on its own view tree, with its sounds recorded and its texts in English.</summary>
internal sealed class HudFixture
{
    /// <param name="texts">The HUD's words; English when none is given.</param>
    public HudFixture(ITextLookup? texts = null)
    {
        var canvas = new CanvasGroup(Tree, 0);
        Ui = new GameUi(canvas, canvas.Add(null, System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero), Sounds, texts ?? new EnglishTexts());
    }

    public ViewTree Tree { get; } = new();

    public RecordingFlowOutputs Sounds { get; } = new();

    public GameUi Ui { get; }

    public int Played(string sound) => Sounds.Sounds.Count(name => name == sound);

    private sealed class EnglishTexts : ITextLookup
    {
        public string Translate(GameText text) => text.English;
    }
}
