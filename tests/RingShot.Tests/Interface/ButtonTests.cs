/*
 * Checks how a button answers the pointer: clicks and listener order, its state, and the tint or
 * sprite that follows from the state. The constructor builds a canvas with a window group and one
 * orange "Play" button in it, and each test drives that button through the headless host. Pointer
 * input is followed by a step before the result is checked. Listeners write into the calls list,
 * which starts empty because xUnit makes a new instance of the class for each test.
 */
using System.Numerics;
using RingShot.Content.Kit;
using RingShot.Engine.Hosting;
using RingShot.Engine.Interface;
using RingShot.Engine.Mathematics;
using RingShot.Tests.Support;

namespace RingShot.Tests.Interface;

public sealed class ButtonTests : IDisposable
{
    /// <summary>
    /// The button's centre in canvas units. It is 300 by 200, so it covers 860 to 1060 in height,
    /// and OffButton at 300 lies well outside.
    /// </summary>
    private static readonly Vector2 OnButton = new(540f, 960f);
    private static readonly Vector2 OffButton = new(540f, 300f);
    private readonly List<string> calls = [];
    private readonly HeadlessHost host;
    private readonly Button button;

    public ButtonTests()
    {
        host = FixtureHost.Start(() =>
        {
            var canvas = Ui.Canvas();
            var window = canvas.Object.CreateChild("Window");
            // The parent group lets a test disable the button from above without touching the
            // button itself.
            window.AddComponent<WidgetGroup>();
            new Ui(window).Image("Play", color: new ColorF(1f, 0.5f, 0.2f)).AtPoint(OnButton, new Vector2(300f, 200f))
                .With<Button>(b => b.OnClick.AddSceneListener(() => calls.Add("scene")));
            return canvas;
        });
        button = host.World.Interface.Tree.Find("Play")!.Object.GetComponent<Button>()!;
    }

    [Fact]
    public void A_click_runs_scene_listeners_then_code_listeners_and_removing_keeps_the_scene_ones()
    {
        button.OnClick.AddListener(() => calls.Add("code 1"));
        button.OnClick.AddListener(() => calls.Add("code 2"));

        ClickOnce();
        Assert.Equal(["scene", "code 1", "code 2"], calls);

        calls.Clear();
        // Removes the listeners added in code; the one added with AddSceneListener stays and still
        // runs.
        button.OnClick.RemoveAllListeners();
        ClickOnce();
        Assert.Equal(["scene"], calls);
    }

    [Fact]
    public void A_button_that_is_not_interactable_takes_no_click_but_still_covers_what_lies_behind()
    {
        button.Interactable = false;

        ClickOnce();

        Assert.Empty(calls);
        // The router works in screen coordinates, so the canvas point is converted first. A
        // disabled button is still the target there, which keeps the click from what lies behind.
        Assert.Equal(button.Object, host.World.Interface.Router.TargetAt(host.World.Interface.Tree.CanvasToScreen(OnButton))?.Object);
        Assert.Equal(ButtonState.Disabled, button.State);
    }

    [Fact]
    public void A_release_off_the_button_does_not_click()
    {
        host.PressAt(OnButton);
        host.Step();
        host.ReleaseAt(OffButton);
        host.Step();

        Assert.Empty(calls);
    }

    [Fact]
    public void The_state_follows_the_held_pointer_and_tints_the_target()
    {
        var image = button.Object.GetComponent<Image>()!;
        button.PressedColor = new ColorF(0.5f, 0.5f, 0.5f);
        Assert.Equal(ButtonState.Normal, button.State);

        host.PressAt(OnButton);
        host.Step();
        Assert.Equal(ButtonState.Pressed, button.State);
        // The shown colour is the image's colour times the state's tint: (1, 0.5, 0.2) times 0.5
        // gives (0.5, 0.25, 0.1).
        Assert.True(image.ShownColor(1f).Matches(new ColorF(0.5f, 0.25f, 0.1f)));

        // The pointer is still held: off the button the state goes back to Normal, and on
        // returning it is Pressed again without a new press.
        host.MoveAt(OffButton);
        host.Step();
        Assert.Equal(ButtonState.Normal, button.State);

        host.MoveAt(OnButton);
        host.Step();
        Assert.Equal(ButtonState.Pressed, button.State);

        host.ReleaseAt(OnButton);
        host.Step();
        Assert.Equal(ButtonState.Normal, button.State);
        // The argument is an opacity that ends up in the alpha, so 0.5 gives the plain colour at
        // half alpha.
        Assert.True(image.ShownColor(0.5f).Matches(new ColorF(1f, 0.5f, 0.2f, 0.5f)));
    }

    [Fact]
    public void A_group_that_is_not_interactable_disables_the_buttons_below_it()
    {
        var group = host.World.Interface.Tree.Find("Play")!.Object.Parent!.GetComponent<WidgetGroup>()!;
        button.DisabledColor = new ColorF(1f, 1f, 1f, 0.5f);

        group.Interactable = false;

        // Checked without a step, so the button must take the group's setting into account at
        // once.
        Assert.False(button.IsInteractable);
        Assert.Equal(ButtonState.Disabled, button.State);
        Assert.True(button.Object.GetComponent<Image>()!.ShownColor(1f).Matches(new ColorF(1f, 0.5f, 0.2f, 0.5f)));
    }

    [Fact]
    public void A_sprite_swap_button_shows_its_pressed_sprite_only_while_pressed()
    {
        var image = button.Object.GetComponent<Image>()!;
        var normal = Sprite.Circle("Normal");
        var pressed = Sprite.Circle("Pressed");
        image.Sprite = normal;
        button.Transition = ButtonTransition.SpriteSwap;
        button.PressedSprite = pressed;

        host.PressAt(OnButton);
        host.Step();
        Assert.Same(pressed, image.ShownSprite);
        // With a sprite swap the state shows in the sprite alone, and the colour is left untinted.
        Assert.True(image.ShownColor(1f).Matches(image.Color));

        host.ReleaseAt(OnButton);
        host.Step();
        Assert.Same(normal, image.ShownSprite);
    }

    [Fact]
    public void A_button_switched_off_while_held_forgets_the_press()
    {
        host.PressAt(OnButton);
        host.Step();

        // Off and on again with no release between: the pointer is still down, yet the button must
        // not come back pressed.
        button.Object.SetActive(false);
        button.Object.SetActive(true);

        Assert.Equal(ButtonState.Normal, button.State);
    }

    public void Dispose() => host.Dispose();

    private void ClickOnce()
    {
        // The click is given by widget name, and the step after it lets the listeners run before
        // the caller checks them.
        host.Click("Play");
        host.Step();
    }
}
