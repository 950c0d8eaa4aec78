namespace Pralinor.Core.Meta;

/// <summary>The speakers of the looping background music.</summary>
public interface IMusicOutput
{
    /// <summary>While true the music keeps running without being heard, so unmuting continues where the tune is.</summary>
    bool Muted { get; set; }

    /// <summary>Starts the tune; it loops until the program ends.</summary>
    void Play();
}
