namespace Pralinor.Core.Meta;

/// <summary>The speakers of the sound effects. The sound manager decides what plays and for how long; this only plays it.</summary>
public interface ISoundOutput
{
    /// <summary>Starts one more playing of the clip; earlier playings of it go on.</summary>
    void StartSound(string clipName, bool loop);

    /// <summary>Silences every playing of the clip at once.</summary>
    void StopSound(string clipName);
}
