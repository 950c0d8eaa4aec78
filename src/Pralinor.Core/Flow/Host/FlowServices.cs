using Pralinor.Core.Meta;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.UI;

namespace Pralinor.Game.Scenes;

/// <summary>Everything outside the scenes that they are created with; the host makes one for the run.</summary>
public sealed class FlowServices
{
    /// <summary>The clock, tweens, view nodes, pointer and log every scene runs on.</summary>
    public required GameRuntime runtime;

    /// <summary>The run's manager: stored progress, configuration, coin account and the level to load next.</summary>
    public required PuzzleMatchManager session;

    public required IFlowContent content;

    public required IFlowAnalytics analytics;

    /// <summary>The advertising service in its game-thread form, so its events arrive inside a frame.</summary>
    public required IAdvertising advertising;

    /// <summary>The advertising lifecycle: started at start-up, it tells whether interstitials can show.</summary>
    public required AdsLifecycleManager adsLifecycle;

    /// <summary>Opens the terms address of the consent popup.</summary>
    public required IAddressOpener opener;

    /// <summary>The way to the game's store page, behind the rate prompt.</summary>
    public required RateHelper rateHelper;

    /// <summary>Plays the scenes' and popups' sounds and keeps the sound and music settings.</summary>
    public required SoundManager sound;

    /// <summary>The display the board draws its level, limit and score on (the HUD, or a recording stand-in).</summary>
    public required IBoardPresenter boardPresenter;

    /// <summary>The tutorials the board starts; the game's <c>TutorialManager</c>, which the game scene also stops and resets.</summary>
    public required IBoardTutorials tutorials;

    /// <summary>Whether a level starts with a tutorial (no interstitial leads into one): the tutorial manager's answer.</summary>
    public Func<int, bool> levelStartsWithTutorial = _ => false;

    /// <summary>The program's version, which the settings popup shows; the host sets it.</summary>
    public string applicationVersion = "0.0.0";

    /// <summary>Every text a player reads goes through it.</summary>
    public ITextLookup texts = new LocalisedTextLookup();

    public string Text(GameText text) => texts.Translate(text);

    /// <summary>A number with the word it counts, in the run's language and its plural form for the number.</summary>
    public string Count(CountedText text, int count) => texts.Count(text, count);

    /// <summary>The player chose to quit the game; the host closes its window when it sees this.</summary>
    public bool QuitRequested { get; set; }
}
