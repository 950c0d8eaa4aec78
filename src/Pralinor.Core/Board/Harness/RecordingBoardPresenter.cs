namespace Pralinor.Game.Common;

/// <summary>The headless display: remembers every request the board made, in order, as short texts.</summary>
public sealed class RecordingBoardPresenter : IBoardPresenter
{
    private readonly List<string> requests = [];
    private readonly List<string> sounds = [];

    // The board plays a few sounds thousands of times in a simulated run; their request texts are made once each.
    private readonly Dictionary<string, string> soundRequests = new(StringComparer.Ordinal);

    public RecordingBoardPresenter(int screenWidth = 1280, int screenHeight = 720)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    public int ScreenWidth { get; }

    public int ScreenHeight { get; }

    /// <summary>Every request so far, such as "ShowLimit 20" or "PlaySound Error".</summary>
    public IReadOnlyList<string> Requests => requests;

    /// <summary>The names of the sounds played so far, in order.</summary>
    public IReadOnlyList<string> Sounds => sounds;

    /// <summary>How often the goal items were asked to refresh (not kept in <see cref="Requests"/>: it comes with every hit).</summary>
    public int GoalUpdates { get; private set; }

    /// <summary>The point collected pieces fly to; a test may move it.</summary>
    public System.Numerics.Vector3 GoalAreaPosition { get; set; } = new(0f, 10f, 0f);

    public int LastScore { get; private set; }

    public int LastLimit { get; private set; }

    public float CameraHalfHeight { get; private set; }

    public bool SkipHintVisible { get; private set; }

    public void ShowBoosters(Level level) => requests.Add("ShowBoosters " + level.id);

    public void ShowLevel(Level level) => requests.Add("ShowLevel " + level.id);

    public void ShowLimit(int currentLimit)
    {
        LastLimit = currentLimit;
        requests.Add("ShowLimit " + currentLimit);
    }

    public void ShowScore(int score)
    {
        LastScore = score;
        requests.Add("ShowScore " + score);
    }

    public void FitCamera(float halfHeight)
    {
        CameraHalfHeight = halfHeight;
        requests.Add("FitCamera " + halfHeight.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void OpenPopup(string name) => requests.Add("OpenPopup " + name);

    /// <summary>Records the popup like <see cref="OpenPopup"/>; it is on screen at once.</summary>
    public Task OpenPopupAsync(string name)
    {
        OpenPopup(name);
        return Task.CompletedTask;
    }

    public void ShowAwardingSkipHint(bool visible)
    {
        SkipHintVisible = visible;
        requests.Add("ShowAwardingSkipHint " + visible);
    }

    public void UpdateGoals(GameState state) => GoalUpdates++;

    public void ShowPraise(int passes) => requests.Add("ShowPraise " + passes);

    public void PlaySound(string name)
    {
        sounds.Add(name);
        if (!soundRequests.TryGetValue(name, out var request))
        {
            request = "PlaySound " + name;
            soundRequests.Add(name, request);
        }

        requests.Add(request);
    }

    /// <summary>Forgets the requests and sounds recorded so far.</summary>
    public void Clear()
    {
        requests.Clear();
        sounds.Clear();
    }
}
