namespace Pralinor.Core.Meta;

/// <summary>The headless speakers of the sound effects: keeps every request, such as "Start Button" or "Stop Button".</summary>
public sealed class RecordingSoundOutput : ISoundOutput
{
    private readonly List<string> requests = [];

    /// <summary>"Start " or "StartLooped " or "Stop " and the clip's name, in the order asked.</summary>
    public IReadOnlyList<string> Requests => requests;

    public void StartSound(string clipName, bool loop) => requests.Add((loop ? "StartLooped " : "Start ") + clipName);

    public void StopSound(string clipName) => requests.Add("Stop " + clipName);

    public void Clear() => requests.Clear();
}
