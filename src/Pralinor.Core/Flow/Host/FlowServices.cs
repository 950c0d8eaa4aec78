using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.UI;

namespace Pralinor.Game.Scenes;

/// <summary>Everything outside the scenes that they are created with.</summary>
public sealed class FlowServices
{
    public required GameRuntime runtime;
    /// <summary>The run's manager: stored progress, configuration, coin account and the level to load next.</summary>
    public required PuzzleMatchManager session;
    public required IFlowContent content;
    public required IFlowAnalytics analytics;
    /// <summary>The advertising service in its game-thread form, so its events arrive inside a frame.</summary>
    public required IAdvertising advertising;

    /// <summary>The advertising lifecycle: started at start-up, it tells whether interstitials can show.</summary>
    public required AdsLifecycleManager adsLifecycle;
    public required IAddressOpener opener;
    /// <summary>Plays the scenes' and popups' sounds and keeps the sound and music settings.</summary>
    public required SoundManager sound;

    /// <summary>The display the board draws its level, limit and score on (the HUD, or a recording stand-in).</summary>
    public required IBoardPresenter boardPresenter;

    public required IBoardTutorials tutorials;

    public ITextLookup texts = new TranslatedTextLookup();

    /// <summary>Whether a level starts with a tutorial (no interstitial leads into one); the tutorial catalogue answers it.</summary>
    public Func<int, bool> levelStartsWithTutorial = _ => false;

    /// <summary>The way to the game's store page, behind the rate prompt.</summary>
    public required RateHelper rateHelper;

    public string Text(GameText text) => texts.Translate(text);
}
