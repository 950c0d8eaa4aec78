/*
 * Checks that a node lying on an animated popup panel or button is drawn with that parent's scale
 * and alpha, while other nodes stay put. PopupScene builds a small node tree and plays it through
 * one shared TriggerAnimations. Each call to Frame moves the time on and then looks at the nodes
 * in drawing order, and only after that do the tests ask Carried where a child ends up. The last
 * popup-free test builds its two nodes by hand, to show that an ordinary parent passes nothing on.
 */
using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Desktop.Rendering;
using Pralinor.Game.Popups;
using Pralinor.Game.UI;

namespace Pralinor.Tests.Desktop.Rendering;

public class CarriedLookTests
{
    /// <summary>
    /// The middle of a 1280 by 720 canvas. TextOffset is relative to the panel, so the text rests
    /// at (640, 260).
    /// </summary>
    private static readonly Vector2 PanelCentre = new(640f, 360f);
    private static readonly Vector2 TextOffset = new(0f, -100f);

    /// <summary>
    /// The start and end of a phase are pinned to one value, while the moments between get a range,
    /// so the easing curve can change a little without failing the test.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float> PopupPhases => new()
    {
        // phase, seconds into it, scale from … to, alpha from … to
        { "open", 0f, 0.7f, 0.7f, 0f, 0f },
        { "open", 0.1f, 0.8f, 1.1f, 0.3f, 0.99f },
        { "open", 0.3f, 1f, 1f, 1f, 1f },
        { "close", 0f, 1f, 1f, 1f, 1f },
        { "close", 0.15f, 0.82f, 0.98f, 0.1f, 0.9f },
        { "close", 0.5f, 0.8f, 0.8f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(PopupPhases))]
    public void What_lies_on_a_popup_opens_and_closes_with_its_panel_and_nothing_else_moves(
        string phase, float after, float minScale, float maxScale, float minAlpha, float maxAlpha)
    {
        var scene = new PopupScene();
        // The first look at the panel starts its opening without a trigger, which is why the
        // "open" cases need nothing more before their time is counted.
        scene.Frame(0f);
        if (phase == "close")
        {
            // One second lets the opening finish, so the closing starts from full size. The empty
            // frame after the trigger is needed because Frame advances before it looks: without it
            // the time in "after" would pass before the closing had begun.
            scene.Frame(1f);
            scene.popup.panel.SetTrigger(Popup.CloseTrigger);
            scene.Frame(0f);
        }

        scene.Frame(after);
        var panelLook = scene.PanelLook;
        var text = scene.animations.Carried(scene.text);
        var outside = scene.animations.Carried(scene.outside);

        Assert.InRange(text.Scale.X, minScale - 0.001f, maxScale + 0.001f);
        Assert.InRange(text.Alpha, minAlpha - 0.001f, maxAlpha + 0.001f);
        Assert.Equal(panelLook.Scale, text.Scale);
        Assert.Equal(panelLook.Alpha, text.Alpha);
        // The offset shrinks with the panel as well as the text itself: at scale 0.7 the text sits
        // 70 above the centre instead of 100, at y 290.
        AssertNear(PanelCentre + (TextOffset * text.Scale), text.Position);
        Assert.Equal(new CarriedLook(new Vector2(100f, 100f), Vector2.One, 1f), outside);
    }

    [Fact]
    public void A_pressed_button_dips_with_its_icon_and_comes_back_to_rest()
    {
        var scene = new PopupScene();
        scene.Frame(0f);
        // Finishes the popup's opening first. Otherwise the icon would also carry the panel's
        // scale and could not be compared with the button's alone.
        scene.Frame(1f);
        scene.button.Press();
        scene.Frame(0f);

        scene.Frame(0.07f);
        var buttonMid = scene.ButtonLook;
        var iconMid = scene.animations.Carried(scene.icon);
        scene.Frame(1f);
        var buttonAfter = scene.ButtonLook;
        var iconAfter = scene.animations.Carried(scene.icon);

        // The button's place on the panel, (640, 510) on the canvas. The icon rests 60 to its
        // right, and at a scale of 0.9 it would be drawn 54 to its right.
        var buttonCentre = PanelCentre + new Vector2(0f, 150f);
        Assert.True(buttonMid.Scale.X < 0.95f, $"button at {buttonMid.Scale.X} in the middle of its press");
        Assert.Equal(buttonMid.Scale, iconMid.Scale);
        AssertNear(buttonCentre + (new Vector2(60f, 0f) * iconMid.Scale), iconMid.Position);
        Assert.Equal(NodeLook.Neutral, buttonAfter);
        Assert.Equal(Vector2.One, iconAfter.Scale);
        AssertNear(buttonCentre + new Vector2(60f, 0f), iconAfter.Position);
    }

    [Fact]
    public void A_parent_that_is_no_widget_carries_nothing_even_while_it_plays()
    {
        var animations = new TriggerAnimations();
        var star = new ViewNode("Game/Star", ViewSpace.Canvas) { Position = new Vector3(300f, 40f, 0f) };
        var spark = new ViewNode("Game/Spark", ViewSpace.Canvas) { Parent = star, Position = new Vector3(10f, 0f, 0f) };
        // This look comes before the trigger, and the one after it takes the trigger up, so that
        // Advance has a running animation to move.
        animations.Look(star, out _);
        star.SetTrigger("Pop");
        animations.Look(star, out _);
        animations.Advance(0.02f);
        var starLook = animations.Look(star, out _);

        // Guards the next check: if the star were not swelling at this moment, an unmoved spark
        // would prove nothing.
        Assert.True(starLook.Scale.X > 1.05f, "the star itself swells");
        Assert.Equal(new CarriedLook(new Vector2(310f, 40f), Vector2.One, 1f), animations.Carried(spark));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, drawn at {actual}");

    // A popup as the scene lays it out: a text and a button on the panel, an icon on the button, and a node of the
    // scene beside the popup.
    private sealed class PopupScene
    {
        public readonly TriggerAnimations animations = new();
        public readonly BarePopup popup = new();
        public readonly ViewNode text;
        public readonly AnimatedButton button;
        public readonly ViewNode icon;
        public readonly ViewNode outside;
        private readonly ViewTree tree = new();

        public PopupScene()
        {
            var group = new CanvasGroup(tree, 10);
            outside = group.Add("Game/PauseButton", new Vector2(100f, 100f), new Vector2(80f, 80f));
            popup.panel = group.Add(Popup.PanelPicture, PanelCentre, new Vector2(640f, 440f));
            // Build is empty in BarePopup, so the panel and its owner are set here by hand. The
            // children below are placed relative to their parent node, not to the canvas.
            popup.panel.Owner = popup;
            text = group.Add(null, TextOffset, new Vector2(560f, 48f), popup.panel, "Paused");
            button = new AnimatedButton(group, new GameScheduler(), "Popup/ButtonGreen", new Vector2(0f, 150f), new Vector2(220f, 72f), popup.panel);
            icon = group.Add("Popup/Icon", new Vector2(60f, 0f), new Vector2(40f, 40f), button.node);
        }

        public NodeLook PanelLook { get; private set; }

        public NodeLook ButtonLook { get; private set; }

        /// <summary>Advances the animations, then looks at every node in drawing order, as a drawn frame does.</summary>
        public void Frame(float seconds)
        {
            // Time moves before the nodes are looked at, so a trigger set between two frames
            // starts at zero in the next one, whatever its length.
            animations.Advance(seconds);
            foreach (var node in tree.InDrawingOrder())
            {
                // The panel's and the button's looks are kept from this one call, so the tests
                // compare the children with what the same frame showed.
                var look = animations.Look(node, out _);
                if (ReferenceEquals(node, popup.panel))
                {
                    PanelLook = look;
                }
                else if (ReferenceEquals(node, button.node))
                {
                    ButtonLook = look;
                }
            }
        }
    }

    private sealed class BarePopup : Popup
    {
        protected override void Build()
        {
        }
    }
}
