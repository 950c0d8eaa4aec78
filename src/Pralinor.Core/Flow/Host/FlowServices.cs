using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.UI;

namespace Pralinor.Game.Scenes;

/// <summary>Everything outside the scenes that they are created with.</summary>
public sealed class FlowServices
{
    public required GameRuntime runtime;
    public required FlowSession session;
    public required IFlowContent content;
    public required IFlowCoins coins;
    public required IFlowAnalytics analytics;
    public required IFlowAdvertising advertising;
    public required IAddressOpener opener;
    public required ISoundPlayer sound;

    /// <summary>The display the board draws its level, limit and score on (the HUD, or a recording stand-in).</summary>
    public required IBoardPresenter boardPresenter;

    public required IBoardTutorials tutorials;

    public ITextLookup texts = new EnglishTexts();

    /// <summary>Lets a test build the board with its own mechanics; the game's registry otherwise.</summary>
    public Func<Assets.Sugarloom3Kit.Common.Mechanics.IGameMechanic?[]>? createMechanics;

    public string Text(GameText text) => texts.Translate(text);
}
