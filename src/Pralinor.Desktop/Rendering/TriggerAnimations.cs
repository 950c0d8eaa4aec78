using System.Numerics;
using System.Runtime.CompilerServices;
using Pralinor.Core.Platform;
using Pralinor.Game.Common;
using Pralinor.Game.Popups;
using Pralinor.Game.UI;

namespace Pralinor.Desktop.Rendering;

/// <summary>
/// Plays the animation triggers the Core fires on view nodes as short squashes, pulses and glows, and pops a
/// piece in when it appears. A trigger plays once per trigger serial; a node that goes back to its pool drops
/// what it was playing. The animations only change how a node is drawn, never the node.
/// <para>
/// A popup's panel and a button are whole widgets: a panel pops in when it appears and shrinks away on "Close", a
/// button dips when pressed, and what lies on them (texts, pictures, inner buttons) goes with them
/// (<see cref="Carried"/>).
/// </para>
/// </summary>
internal sealed class TriggerAnimations
{
    public const string Pressed = "Pressed";
    public const string Unpressed = "Unpressed";
    public const string Kill = "Kill";
    public const string Falling = "Falling";
    public const string SuggestedMatch = "SuggestedMatch";
    public const string Reset = "Reset";

    /// <summary>A piece that cannot move, tried by the player: a short, fading shudder, with no glow.</summary>
    public const string Refused = GameBoard.RefusedTrigger;

    /// <summary>A collection box opening: its overlay swells with a glow and shrinks away in the half second it has.</summary>
    public const string Destroy = "Destroy";

    /// <summary>A goal's count dropping or its tick landing: a quick swell with a spark of light.</summary>
    public const string GoalAchieved = "GoalAchieved";

    /// <summary>A star of the score bar lighting: it bursts in large and settles with a bounce.</summary>
    public const string Pop = "Pop";

    /// <summary>A popup closing: its panel shrinks and fades out well within the half second before it is destroyed.</summary>
    public const string Close = Popup.CloseTrigger;

    private const float PressSeconds = 0.12f;
    private const float GoalAchievedSeconds = 0.45f;
    private const float PopSeconds = 0.6f;
    private const float ReleaseSeconds = 0.16f;
    private const float KillSeconds = 0.2f;
    private const float SpawnSeconds = 0.24f;
    private const float HintPeriodSeconds = 0.9f;
    private const float DestroySeconds = 0.5f;
    private const float OpenSeconds = 0.25f;
    private const float OpenFromScale = 0.7f;
    private const float CloseSeconds = 0.3f;
    private const float CloseToScale = 0.8f;

    // A button is never told it was released, so its press is a dip and a rebound in one.
    private const float ButtonPressSeconds = 0.22f;

    // Weakly keyed, so nodes a scene drops (a closed popup's) take their motion with them.
    private readonly ConditionalWeakTable<ViewNode, Motion> motions = [];
    private float time;

    /// <summary>Seconds of animation time so far; the renderer advances it by the frame time.</summary>
    public float Time => time;

    public void Advance(float seconds) => time += seconds;

    /// <summary>
    /// Looks at the node once per frame: notes a newly fired trigger or a fresh appearance and returns the look
    /// to draw it with. <paramref name="fired"/> is the trigger fired since the last look (for effects), or none.
    /// </summary>
    public NodeLook Look(ViewNode node, out string? fired) => Look(node, out fired, out _);

    /// <summary>
    /// As <see cref="Look(ViewNode, out string?)"/>; <paramref name="killed"/> tells that the node was shown at the
    /// last look and has since fired "Kill" and been hidden, so its pop must be played where it stood.
    /// </summary>
    public NodeLook Look(ViewNode node, out string? fired, out bool killed)
    {
        killed = false;
        if (!motions.TryGetValue(node, out var motion))
        {
            motion = new Motion
            {
                Serial = node.TriggerSerial, Shown = node.IsShown, StartedAt = float.NegativeInfinity, Role = RoleOf(node),
            };
            motions.Add(node, motion);
            fired = node.IsShown && node.LastTrigger is not null && node.TriggerSerial > 0 ? node.LastTrigger : null;
            if (fired is not null)
            {
                motion.Trigger = fired;
                motion.StartedAt = time;
            }

            if (motion.Role == Role.Panel && node.IsShown)
            {
                // A popup is first seen the frame it opens: its pop-in starts here.
                motion.ShownAt = time;
                return Compose(motion);
            }

            return NodeLook.Neutral;
        }

        var shown = node.IsShown;
        killed = !shown && motion.Shown && node.TriggerSerial != motion.Serial && node.LastTrigger == Kill;
        if (shown && !motion.Shown)
        {
            // A new life out of the pool: what the node played before belongs to its last life.
            motion.Trigger = null;
            motion.ShownAt = motion.Role is Role.Tile or Role.Panel ? time : float.NegativeInfinity;
        }

        motion.Shown = shown;
        fired = null;
        if (node.TriggerSerial != motion.Serial)
        {
            motion.Serial = node.TriggerSerial;
            if (shown)
            {
                fired = node.LastTrigger;
                motion.Trigger = fired;
                motion.StartedAt = time;
            }
        }

        return shown ? Compose(motion) : NodeLook.Neutral;
    }

    /// <summary>
    /// The node's place, scale and fade as the whole-widget animations of its ancestors (a popup's panel opening or
    /// closing, a button pressed) draw it this frame: each scales the node's offset from the widget's centre, its size
    /// and its alpha. Reads what the ancestors' own looks noted, so a parent drawn before its children (the usual
    /// order) moves them in the same frame. Allocates nothing.
    /// </summary>
    public CarriedLook Carried(ViewNode node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var world = node.WorldPosition;
        var position = new Vector2(world.X, world.Y);
        var scale = Vector2.One;
        var alpha = 1f;
        for (var widget = node.Parent; widget is not null; widget = widget.Parent)
        {
            if (!motions.TryGetValue(widget, out var motion) || motion.Role is not (Role.Panel or Role.Button))
            {
                continue;
            }

            var look = Compose(motion);
            var centre = widget.WorldPosition;
            var pivot = new Vector2(centre.X, centre.Y);
            position = pivot + ((position - pivot) * look.Scale);
            scale *= look.Scale;
            alpha *= look.Alpha;
        }

        return new CarriedLook(position, scale, alpha);
    }

    private static Role RoleOf(ViewNode node) => node.Owner switch
    {
        Tile => Role.Tile,
        Popup popup when ReferenceEquals(popup.panel, node) => Role.Panel,
        AnimatedButton => Role.Button,
        _ => Role.None,
    };

    private NodeLook Compose(Motion motion)
    {
        var look = TriggerLook(motion.Trigger, time - motion.StartedAt, motion.Role);
        var sinceShown = time - motion.ShownAt;
        if (motion.Role == Role.Panel && sinceShown < OpenSeconds)
        {
            var k = sinceShown / OpenSeconds;
            var open = OpenFromScale + ((1f - OpenFromScale) * EaseOutBack(k));
            look = look with { Scale = look.Scale * open, Alpha = look.Alpha * Smooth(k * 1.5f) };
        }
        else if (sinceShown < SpawnSeconds)
        {
            var pop = 0.35f + (0.65f * EaseOutBack(sinceShown / SpawnSeconds));
            look = look with { Scale = look.Scale * pop };
        }

        return look;
    }

    private static NodeLook TriggerLook(string? trigger, float t, Role role)
    {
        switch (trigger)
        {
            case Pressed when role == Role.Button && t < ButtonPressSeconds:
            {
                var k = Math.Clamp(t / ButtonPressSeconds, 0f, 1f);
                var dip = MathF.Sin(MathF.PI * Math.Min(1f, k * 1.6f));
                var rebound = k > 0.625f ? MathF.Sin(MathF.PI * (k - 0.625f) / 0.375f) : 0f;
                return new NodeLook(new Vector2(1f - (0.1f * dip) + (0.04f * rebound)), 0.5f * MathF.Sin(MathF.PI * k));
            }

            case Pressed when role == Role.Button:
                return NodeLook.Neutral;

            case Close:
            {
                var gone = Smooth(t / CloseSeconds);
                return new NodeLook(new Vector2(1f - ((1f - CloseToScale) * gone)), 0f, 1f - gone);
            }

            case Pressed:
            {
                var grow = Smooth(t / PressSeconds);
                var squash = MathF.Exp(-t * 14f) * MathF.Sin(t * 40f) * 0.06f;
                return new NodeLook(new Vector2(1f + (0.12f * grow) + squash, 1f + (0.08f * grow) - squash), 0.6f * grow);
            }

            case Unpressed:
            {
                var rest = 1f - Smooth(t / ReleaseSeconds);
                var bounce = MathF.Exp(-t * 12f) * MathF.Sin(t * 32f) * 0.05f;
                return new NodeLook(new Vector2(1f + (0.12f * rest) + bounce, 1f + (0.08f * rest) - bounce), 0.6f * rest);
            }

            case Refused:
            {
                var shudder = MathF.Exp(-t * 9f) * MathF.Sin(t * 55f) * 0.12f;
                return new NodeLook(new Vector2(1f + shudder, 1f - (0.5f * shudder)), 0f);
            }

            case Kill:
            {
                var k = Math.Clamp(t / KillSeconds, 0f, 1f);
                var pop = 1f + (0.3f * MathF.Sin(MathF.PI * k));
                return new NodeLook(new Vector2(pop), 1f - k);
            }

            case Falling:
            {
                var wobble = MathF.Exp(-t * 9f) * MathF.Cos(t * 26f);
                return new NodeLook(new Vector2(1f - (0.08f * wobble), 1f + (0.1f * wobble)), 0f);
            }

            case Destroy:
            {
                var k = Math.Clamp(t / DestroySeconds, 0f, 1f);
                var swell = 1f + (0.25f * MathF.Sin(MathF.PI * Math.Min(1f, k * 1.6f)));
                return new NodeLook(new Vector2(swell * (1f - (k * k))), MathF.Sin(MathF.PI * k));
            }

            case GoalAchieved:
            {
                var k = Math.Clamp(t / GoalAchievedSeconds, 0f, 1f);
                var swell = MathF.Sin(MathF.PI * k) * (1f - (0.5f * k));
                return new NodeLook(new Vector2(1f + (0.35f * swell)), 0.8f * swell);
            }

            case Pop:
            {
                var k = Math.Clamp(t / PopSeconds, 0f, 1f);
                var settle = MathF.Exp(-k * 6f) * MathF.Cos(k * 14f);
                return new NodeLook(new Vector2(1f + (0.7f * settle)), MathF.Max(0f, 1f - (k * 1.4f)));
            }

            case SuggestedMatch:
            {
                var pulse = 0.5f - (0.5f * MathF.Cos(MathF.Tau * t / HintPeriodSeconds));
                return new NodeLook(new Vector2(1f + (0.1f * pulse)), 0.75f * pulse);
            }

            default:
                return NodeLook.Neutral;
        }
    }

    private static float Smooth(float x)
    {
        var t = Math.Clamp(x, 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    private static float EaseOutBack(float x) => (float)Easing.Evaluate(Ease.OutBack, Math.Clamp(x, 0f, 1f));

    private sealed class Motion
    {
        public long Serial;
        public bool Shown;
        public string? Trigger;
        public float StartedAt;
        public float ShownAt = float.NegativeInfinity;
        public Role Role;
    }

    // What a node is to its animations: a board piece pops in, a panel and a button carry their looks to their children.
    private enum Role
    {
        None,
        Tile,
        Panel,
        Button,
    }
}
