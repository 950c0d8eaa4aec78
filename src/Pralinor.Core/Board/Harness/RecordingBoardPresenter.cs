using System.Numerics;

namespace Pralinor.Game.Common;

/// <summary>The headless display: remembers every request the board made, in order, as short texts.</summary>
public sealed class RecordingBoardPresenter : IBoardPresenter
{
    private readonly List<string> requests = [];

    public RecordingBoardPresenter(int screenWidth = 1280, int screenHeight = 720)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    public int ScreenWidth { get; }

    public int ScreenHeight { get; }

    /// <summary>Above the board's top edge unless a test moves it.</summary>
    public Vector3 GoalPanelPosition { get; set; } = new(0f, 6f, 0f);

    /// <summary>Every request so far, such as "ShowLimit 20" or "PlaySound Error".</summary>
    public IReadOnlyList<string> Requests => requests;

    public int LastScore { get; private set; }

    public int LastLimit { get; private set; }

    public float CameraHalfHeight { get; private set; }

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

    public void PlaySound(string name) => requests.Add("PlaySound " + name);

    public void Clear() => requests.Clear();
}
