/*
 * Presses and releases a button and checks what ParentButtonEffect does to the position and colour
 * of the label under it. The tests on a plain button build the private Fixture, which starts a
 * host with one button and one label and steps once; they then send pointer events through the
 * host and step again before they compare. The last two tests build their own canvases, one with a
 * deeper hierarchy and two labels, the other with no button at all. What the effect did at the
 * press decides what the release has to undo.
 */
using System.Numerics;
using RingShot.Content.Kit;
using RingShot.Engine.Hosting;
using RingShot.Engine.Interface;
using RingShot.Engine.Mathematics;
using RingShot.Tests.Support;
using RingShot.UI;

namespace RingShot.Tests.UI;

public sealed class ParentButtonEffectTests
{
    private static readonly Vector2 Offset = new(0f, -5f);
    /// <summary>
    /// Off the origin, so that a release which reset the label to zero instead of to its own place
    /// would fail. While pressed, the label sits at (10, 20) + (0, -5) = (10, 15).
    /// </summary>
    private static readonly Vector2 LabelAt = new(10f, 20f);
    private static readonly ColorF LabelColor = new(0.2f, 0.4f, 0.6f);

    [Fact]
    public void On_a_sprite_swap_button_a_press_shifts_the_label_and_the_release_shifts_it_back()
    {
        using var f = new Fixture(ButtonTransition.SpriteSwap);

        f.Host.PressOn("Button");
        f.Host.Step();
        Assert.Equal(LabelAt + Offset, f.Label.AnchoredPosition);

        f.Host.ReleaseOn("Button");
        f.Host.Step();
        Assert.Equal(LabelAt, f.Label.AnchoredPosition);
    }

    [Fact]
    public void Sliding_off_then_releasing_shifts_the_label_back_once()
    {
        using var f = new Fixture(ButtonTransition.SpriteSwap);

        f.Host.PressOn("Button");
        f.Host.Step();
        // Leaves the button before the release: it is centred at (540, 960) and 200 high, so it
        // spans y 860 to 1060 and y 200 is outside.
        f.Host.MoveAt(new Vector2(540f, 200f));
        f.Host.Step();
        f.Host.ReleasePointer();
        f.Host.Step();

        // The effect listens to both the exit and the release. Undoing the shift on each of them
        // would leave the label at (10, 25).
        Assert.Equal(LabelAt, f.Label.AnchoredPosition);
    }

    [Fact]
    public void On_a_colour_tint_button_the_label_takes_the_pressed_colour_then_keeps_the_highlighted_one()
    {
        using var f = new Fixture(ButtonTransition.ColorTint);

        f.Host.PressOn("Button");
        f.Host.Step();
        Assert.Equal(f.Button.PressedColor, f.LabelImage.Color);

        f.Host.ReleaseOn("Button");
        // The pointer still rests on the button after the release, so the highlighted colour is
        // the one to keep, and the extra frames show that it lasts.
        f.Host.Step(5);
        Assert.Equal(f.Button.HighlightedColor, f.LabelImage.Color);
        // A colour tint press must not move the label; the offset belongs to the sprite swap.
        Assert.Equal(LabelAt, f.Label.AnchoredPosition);
    }

    [Theory]
    [InlineData(ButtonTransition.SpriteSwap)]
    [InlineData(ButtonTransition.ColorTint)]
    public void A_press_on_a_button_that_is_not_interactable_changes_nothing_and_so_does_its_release(ButtonTransition transition)
    {
        using var f = new Fixture(transition);
        f.Button.Interactable = false;

        f.Host.PressOn("Button");
        f.Host.Step();
        // Switched on again between press and release, so the release reaches an interactable
        // button. The label can then stay as it was only if the effect remembers that the press
        // was ignored.
        f.Button.Interactable = true;
        f.Host.ReleaseOn("Button");
        f.Host.Step();

        Assert.Equal((LabelAt, LabelColor), (f.Label.AnchoredPosition, f.LabelImage.Color));
    }

    [Fact]
    public void A_button_switched_off_while_pressed_still_shifts_the_label_back_on_release()
    {
        using var f = new Fixture(ButtonTransition.SpriteSwap);
        f.Host.PressOn("Button");
        f.Host.Step();

        // The reverse of the case above: the press did count, so the release has to undo it
        // although the button no longer takes presses. Otherwise the label would stay at (10, 15).
        f.Button.Interactable = false;
        f.Host.ReleaseOn("Button");
        f.Host.Step();

        Assert.Equal(LabelAt, f.Label.AnchoredPosition);
    }

    /// <summary>
    /// In the first two rows the press shifted the label, so the release must shift it back. In the
    /// last two it did not, and a release that went by the current transition would move the label
    /// away from (10, 20).
    /// </summary>
    [Theory]
    [InlineData(ButtonTransition.SpriteSwap, ButtonTransition.ColorTint)]
    [InlineData(ButtonTransition.SpriteSwap, ButtonTransition.None)]
    [InlineData(ButtonTransition.ColorTint, ButtonTransition.SpriteSwap)]
    [InlineData(ButtonTransition.None, ButtonTransition.SpriteSwap)]
    public void The_release_undoes_what_the_press_applied_even_when_the_transition_changed_in_between(
        ButtonTransition atPress, ButtonTransition atRelease)
    {
        using var f = new Fixture(atPress);
        f.Host.PressOn("Button");
        f.Host.Step();

        f.Button.Transition = atRelease;
        // Changes the offset as well: taking the new (7, 7) from the pressed position (10, 15)
        // would give (3, 8), so the effect has to undo the shift it really made.
        f.Effect.pressOffset = new Vector2(7f, 7f);
        f.Host.ReleaseOn("Button");
        f.Host.Step();

        Assert.Equal(LabelAt, f.Label.AnchoredPosition);
        // Only a press under the colour tint coloured the label, so only that row ends on the
        // highlighted colour; in the others the label keeps its own.
        var expected = atPress == ButtonTransition.ColorTint ? f.Button.HighlightedColor : LabelColor;
        Assert.Equal(expected, f.LabelImage.Color);
    }

    [Fact]
    public void With_the_check_on_a_disabled_button_shows_its_label_at_the_set_alpha_and_full_again_when_enabled()
    {
        // The check and the alpha are set while the scene is being built, before the first frame
        // runs.
        using var f = new Fixture(ButtonTransition.ColorTint, effect => (effect.checkIntractable, effect.transparency) = (true, 0.5f));

        f.Button.Interactable = false;
        // No pointer event is sent here, so the effect has to notice the change of Interactable by
        // itself within one frame.
        f.Host.Step();
        Assert.Equal(LabelColor.WithAlpha(0.5f), f.LabelImage.Color);

        f.Button.Interactable = true;
        f.Host.Step();
        Assert.Equal(LabelColor, f.LabelImage.Color);
    }

    [Fact]
    public void A_text_label_under_a_grandparent_button_is_coloured_and_two_effects_share_one_relay()
    {
        Text? text = null;
        Image? icon = null;
        using var host = FixtureHost.Start(() =>
        {
            var canvas = Ui.Canvas().Object;
            var button = new Ui(canvas).Image("Button").AtPoint(new Vector2(540f, 960f), new Vector2(400f, 200f)).Object;
            button.AddComponent<Button>();
            // Puts a level between the button and the caption, so the effect has to search beyond
            // its direct parent. The icon below hangs directly under the button and covers the
            // short way.
            var row = button.CreateChild("Row");
            text = row.CreateChild("Caption").AddComponent<Text>();
            text.Object.AddComponent<ParentButtonEffect>();
            icon = button.CreateChild("Icon").AddComponent<Image>();
            icon.Object.AddComponent<ParentButtonEffect>();
            return canvas;
        });
        host.Step();
        var pressed = host.World.Interface.Tree.Find("Button")!.Object.GetComponent<Button>()!.PressedColor;

        host.PressOn("Button");
        host.Step();

        Assert.Equal((pressed, pressed), (text!.Color, icon!.Color));
        // A label that were a pointer target could take the press in place of the button it
        // belongs to.
        Assert.False(text.PointerTarget || icon.PointerTarget);
        var relay = host.World.Interface.Tree.Find("Button")!.Object.GetComponent<PointerRelay>()!;
        // Each effect adds Down, Up and Exit in that order. Two runs of three in one relay show
        // that the second effect reused the relay of the first.
        Assert.Equal(
            [PointerEventKind.Down, PointerEventKind.Up, PointerEventKind.Exit, PointerEventKind.Down, PointerEventKind.Up, PointerEventKind.Exit],
            relay.Entries.Select(e => e.Kind));
    }

    [Fact]
    public void A_label_with_no_button_above_it_stops_its_start_with_a_logged_error()
    {
        using var host = FixtureHost.Start(() =>
        {
            var canvas = Ui.Canvas().Object;
            new Ui(canvas).Image("Panel").AtPoint(new Vector2(540f, 960f), new Vector2(400f, 200f)).Object
                .CreateChild("Label").AddComponent<ParentButtonEffect>();
            return canvas;
        });
        host.Step();

        // The match is case-sensitive, so the type name ParentButtonEffect would not satisfy
        // "button"; the message itself has to say what is missing and on which object.
        Assert.Contains(host.Log.Errors, e => e.Contains("Label", StringComparison.Ordinal) && e.Contains("button", StringComparison.Ordinal));
    }

    /// <summary>A button "Button" on a canvas with a child image "Label" that carries the effect.</summary>
    private sealed class Fixture : IDisposable
    {
        public Fixture(ButtonTransition transition, Action<ParentButtonEffect>? setup = null)
        {
            // The scene builder fills Button, Label, LabelImage and Effect, which are null until
            // it has run. Tests can rely on them once the constructor returns.
            Host = FixtureHost.Start(() =>
            {
                var canvas = Ui.Canvas().Object;
                var obj = new Ui(canvas).Image("Button").AtPoint(new Vector2(540f, 960f), new Vector2(400f, 200f)).Object;
                Button = obj.AddComponent<Button>();
                Button.Transition = transition;
                var label = new Ui(obj).Image("Label").AtPoint(Vector2.Zero, new Vector2(100f, 50f)).Object;
                Label = label.GetComponent<Rect>()!;
                Label.AnchoredPosition = LabelAt;
                LabelImage = label.GetComponent<Image>()!;
                LabelImage.Color = LabelColor;
                Effect = label.AddComponent<ParentButtonEffect>();
                Effect.pressOffset = Offset;
                // Runs last, so that a test can override the offset and the other settings made
                // above.
                setup?.Invoke(Effect);
                return canvas;
            });
            // Gives the components their first frame, so that the effect has started before a test
            // sends a press.
            Host.Step();
        }

        public HeadlessHost Host { get; }

        public Button Button { get; private set; } = null!;

        public Rect Label { get; private set; } = null!;

        public Image LabelImage { get; private set; } = null!;

        public ParentButtonEffect Effect { get; private set; } = null!;

        public void Dispose() => Host.Dispose();
    }
}
