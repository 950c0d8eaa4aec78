namespace Pralinor.Desktop.Hud;

/// <summary>
/// The HUD's three-star bar: how full it is and which stars are lit for a score. Fill and star places are in
/// whole percent of the three-star score, and each star plays "StarProgressBar" once per crossing.
/// </summary>
internal sealed class StarProgress(Action<string> playSound)
{
    public const string StarSound = "StarProgressBar";

    private readonly int[] thresholds = new int[3];
    private readonly bool[] achieved = new bool[3];

    /// <summary>0 to 1 in steps of one percent.</summary>
    public float FillAmount { get; private set; }

    public bool IsAchieved(int star) => achieved[star];

    /// <summary>Where along the bar the star sits, 0 to 1; the third star at the right end.</summary>
    public float Place(int star) => thresholds[2] > 0 ? Percent(thresholds[star], thresholds[2]) : 0f;

    /// <summary>Starts the bar of a freshly reset level: empty, no star lit, no sound.</summary>
    public void Fill(int score1, int score2, int score3)
    {
        thresholds[0] = score1;
        thresholds[1] = score2;
        thresholds[2] = score3;
        Update(0);
        Array.Clear(achieved);
    }

    public void Update(int score)
    {
        FillAmount = thresholds[2] > 0 ? Math.Min(Percent(score, thresholds[2]), 1f) : 0f;
        for (var star = 0; star < 3; star++)
        {
            if (thresholds[star] <= score && !achieved[star])
            {
                achieved[star] = true;
                playSound(StarSound);
            }
        }

        for (var star = 0; star < 3; star++)
        {
            if (thresholds[star] > score)
            {
                achieved[star] = false;
            }
        }
    }

    private static float Percent(int value, int whole) => ((long)value * 100 / whole) / 100f;
}
