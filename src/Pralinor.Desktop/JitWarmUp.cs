using System.Numerics;
using Pralinor.Desktop.Effects;
using Pralinor.Game.Common;

namespace Pralinor.Desktop;

/// <summary>
/// Runs the code of the first cascade once before the player makes it: a headless board plays a colour bomb into
/// a board of specials, and every effect bursts, travels and fades in a scratch particle system. The compiled code
/// is shared by the whole process, so the first real move no longer waits for the compiler in the middle of a
/// frame. It runs on a thread of its own, below normal priority, and touches nothing the window uses.
/// </summary>
internal static class JitWarmUp
{
    // Swapping the colour bomb (1,2) with the red on its right clears every red, striped and wrapped ones with
    // their patterns, then the board falls, refills and cascades.
    private const string Board = """
        R G Rh B Y
        B R G Y B
        Y CB R B G
        G Y B Rw Y
        B G Y G B
        """;

    private const float Frame = 1f / 60f;

    /// <summary>Starts the warm-up; the task ends when it is done, faulted if any of it failed.</summary>
    public static Task Start()
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                Effects();
                PlayCascade();
                done.SetResult();
            }
#pragma warning disable CA1031 // A failed warm-up only costs speed; the window reports it and the game goes on.
            catch (Exception e)
#pragma warning restore CA1031
            {
                done.SetException(e);
            }
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Warm-up",
        };
        thread.Start();
        return done.Task;
    }

    private static void Effects()
    {
        var effects = new EffectSystem(EffectCatalog.CreateDefault()) { CellSize = 60f };
        foreach (var name in effects.Catalog.Names)
        {
            effects.Spawn(name, new Vector2(100f, 100f));
            if (effects.Catalog.Get(name).Travel is not null)
            {
                effects.Travel(name, new Vector2(100f, 100f), new Vector2(160f, 120f), 0f);
                effects.Ray(name, new Vector2(100f, 100f), new Vector2(300f, 100f));
            }

            effects.Update(Frame);
        }

        while (effects.ActiveCount > 0)
        {
            effects.Update(Frame);
        }
    }

    /// <summary>The warm-up's board after its colour bomb move has settled.</summary>
    internal static HeadlessBoard PlayCascade()
    {
        var board = HeadlessBoard.FromText(Board);
        board.Swipe(1, 2, 2, 2);
        board.RunUntilSettled();
        return board;
    }
}
