namespace Pralinor.Game.Common;

/// <summary>
/// The headless display: remembers every request the board made, in order, as short texts. A request with a number
/// (the score, the moves left) is kept as its words and the number and written out only when read, so a simulated
/// turn that changes the score twenty times makes no texts.
/// </summary>
public sealed class RecordingBoardPresenter : IBoardPresenter
{
    private readonly List<Request> requests = [];
    private readonly RequestTexts requestTexts;
    private readonly List<string> sounds = [];

    // The board plays a few sounds and opens a few popups thousands of times in a simulated run; their request
    // texts are made once each.
    private readonly Dictionary<string, string> soundRequests = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> popupRequests = new(StringComparer.Ordinal);

    public RecordingBoardPresenter(int screenWidth = 1280, int screenHeight = 720)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        requestTexts = new RequestTexts(requests);
    }

    public int ScreenWidth { get; }

    public int ScreenHeight { get; }

    /// <summary>Every request so far, such as "ShowLimit 20" or "PlaySound Error".</summary>
    public IReadOnlyList<string> Requests => requestTexts;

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

    public void ShowBoosters(Level level) => requests.Add(new Request("ShowBoosters ", level.id));

    public void ShowLevel(Level level) => requests.Add(new Request("ShowLevel ", level.id));

    public void ShowLimit(int currentLimit)
    {
        LastLimit = currentLimit;
        requests.Add(new Request("ShowLimit ", currentLimit));
    }

    public void ShowScore(int score)
    {
        LastScore = score;
        requests.Add(new Request("ShowScore ", score));
    }

    public void FitCamera(float halfHeight)
    {
        CameraHalfHeight = halfHeight;
        requests.Add(new Request("FitCamera " + halfHeight.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    public void OpenPopup(string name) => requests.Add(new Request(MadeOnce(popupRequests, "OpenPopup ", name)));

    /// <summary>Records the popup like <see cref="OpenPopup"/>; it is on screen at once.</summary>
    public Task OpenPopupAsync(string name)
    {
        OpenPopup(name);
        return Task.CompletedTask;
    }

    public void ShowAwardingSkipHint(bool visible)
    {
        SkipHintVisible = visible;
        requests.Add(new Request("ShowAwardingSkipHint " + visible));
    }

    public void UpdateGoals(GameState state) => GoalUpdates++;

    public void ShowPraise(int passes) => requests.Add(new Request("ShowPraise ", passes));

    public void PlaySound(string name)
    {
        sounds.Add(name);
        requests.Add(new Request(MadeOnce(soundRequests, "PlaySound ", name)));
    }

    /// <summary>How many requests from index <paramref name="from"/> on read exactly <paramref name="text"/>; writes none out.</summary>
    public int CountRequests(string text, int from)
    {
        ArgumentNullException.ThrowIfNull(text);
        var count = 0;
        for (var index = from; index < requests.Count; index++)
        {
            count += requests[index].Reads(text) ? 1 : 0;
        }

        return count;
    }

    /// <summary>Forgets the requests and sounds recorded so far.</summary>
    public void Clear()
    {
        requests.Clear();
        sounds.Clear();
    }

    private static string MadeOnce(Dictionary<string, string> made, string words, string name)
    {
        if (!made.TryGetValue(name, out var text))
        {
            text = words + name;
            made.Add(name, text);
        }

        return text;
    }

    // A request's words, and its number when it has one (written after the words).
    private readonly record struct Request(string Words, int? Number = null)
    {
        public override string ToString() =>
            Number is { } number ? Words + number.ToString(System.Globalization.CultureInfo.CurrentCulture) : Words;

        public bool Reads(string text)
        {
            if (Number is not { } number)
            {
                return string.Equals(Words, text, StringComparison.Ordinal);
            }

            Span<char> digits = stackalloc char[16];
            return text.StartsWith(Words, StringComparison.Ordinal)
                && number.TryFormat(digits, out var written, default, System.Globalization.CultureInfo.CurrentCulture)
                && text.AsSpan(Words.Length).SequenceEqual(digits[..written]);
        }
    }

    private sealed class RequestTexts(List<Request> requests) : IReadOnlyList<string>
    {
        public int Count => requests.Count;

        public string this[int index] => requests[index].ToString();

        public IEnumerator<string> GetEnumerator()
        {
            foreach (var request in requests)
            {
                yield return request.ToString();
            }
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
