/*
 * Exercises the building kit for widgets, buttons, panels and windows. Some tests only build
 * objects and look at their tree; the others run them in a headless host. StartWithPanel makes the
 * shared panel scene in a chosen language, with the panel on or off, and its OK button raises the
 * clicks field. Panel parts are found by child name, so those names are part of what is checked.
 */
using System.Numerics;
using RingShot.Content;
using RingShot.Content.Kit;
using RingShot.Engine.Animation;
using RingShot.Engine.Core;
using RingShot.Engine.Hosting;
using RingShot.Engine.Interface;
using RingShot.Tests.Support;

namespace RingShot.Tests.Interface;

public sealed class LayoutKitTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the count starts at zero.
    /// </summary>
    private int clicks;

    /// <summary>
    /// Pairs each anchor with a window of the reference shape, a landscape one and a square one, so
    /// that a margin measured from the wrong edge shows up.
    /// </summary>
    public static TheoryData<Anchor, int, int> AnchorsAndWindows()
    {
        var data = new TheoryData<Anchor, int, int>();
        foreach (var anchor in Enum.GetValues<Anchor>())
        {
            data.Add(anchor, 540, 960);
            data.Add(anchor, 1920, 1080);
            data.Add(anchor, 400, 400);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AnchorsAndWindows))]
    public void A_widget_keeps_its_margins_from_the_window_edges_it_is_anchored_to(Anchor anchor, int width, int height)
    {
        using var host = FixtureHost.Start(() =>
        {
            var canvas = Ui.Canvas();
            canvas.Inside.Image("Badge").At(anchor, 20f, 30f, 100f, 50f);
            return canvas;
        });
        host.World.ScreenSize = new Vector2(width, height);
        // The smaller ratio wins. For 1920 × 1080 that is 1080 / 1920 = 0.5625, so a margin of 20
        // units becomes 11.25 pixels.
        var scale = MathF.Min(width / 1080f, height / 1920f);

        var rect = host.World.Interface.Tree.Find("Badge")!.ScreenRect;

        // Anchor points have y = 1 at the top, while screen y grows downwards. That is why 1
        // measures from rect.Y, 0 from the bottom edge, and the centred case subtracts the other
        // way round from x.
        var point = anchor.Point();
        var x = point.X switch
        {
            0f => rect.X,
            1f => width - rect.Right,
            _ => rect.Center.X - (width / 2f),
        };
        var y = point.Y switch
        {
            1f => rect.Y,
            0f => height - rect.Bottom,
            _ => (height / 2f) - rect.Center.Y,
        };
        Assert.Equal(20f * scale, x, 2);
        Assert.Equal(30f * scale, y, 2);
        Assert.Equal(100f * scale, rect.Width, 2);
        Assert.Equal(50f * scale, rect.Height, 2);
    }

    [Fact]
    public void A_panel_has_its_named_children_and_texts_by_key()
    {
        using var host = StartWithPanel("ru", off: false);
        var panel = host.World.Interface.Tree.Find("Panel")!.Object;

        foreach (var name in new[] { PanelRecipe.OkName, PanelRecipe.NoName, PanelRecipe.CloseName })
        {
            Assert.NotNull(panel.Child(name)?.GetComponent<Button>());
        }

        Assert.Equal("Купить", TextOf(panel, PanelRecipe.TextProductName));
        // The charge is given as plain text; the other strings checked here come from keys and so
        // depend on the language.
        Assert.Equal("50", TextOf(panel, PanelRecipe.TextChargeName));
        Assert.Equal("ОК", TextOf(panel.Child(PanelRecipe.OkName)!, "Text"));
        Assert.Equal("Отказаться", TextOf(panel.Child(PanelRecipe.NoName)!, "Text"));
        Assert.Equal("Конфиденциальность", TextOf(panel, "Title"));
    }

    [Fact]
    public void A_panels_buttons_and_a_buttons_face_are_the_children_that_carry_their_names()
    {
        var ui = Ui.Canvas().Inside;
        // The close button gets a name of its own here, to show that CloseButton follows the name
        // passed in and not just the default.
        var panel = ui.Panel("Panel", 900f, 1100f).Ok(Texts.Ok).No(Texts.Refuse).Closable("CloseIt");
        var text = ui.TextButton("Play", Texts.Play, UiTheme.Confirm);
        var icon = ui.IconButton("Shop", Icons.Cart, UiTheme.Neutral);

        Assert.Same(panel.Object.RequireChild(PanelRecipe.OkName).RequireComponent<Button>(), panel.OkButton);
        Assert.Same(panel.Object.RequireChild(PanelRecipe.NoName).RequireComponent<Button>(), panel.NoButton);
        Assert.Same(panel.Object.RequireChild("CloseIt").RequireComponent<Button>(), panel.CloseButton);
        Assert.Same(text.Object.RequireChild("Text"), text.Face.Object);
        Assert.Same(icon.Object.RequireChild("Icon"), icon.Face.Object);
    }

    [Fact]
    public void Asking_a_panel_for_a_button_it_was_not_made_with_names_the_missing_step()
    {
        var panel = Ui.Canvas().Inside.Panel("Notice", 900f, 600f).Ok(Texts.Ok);

        // The property must throw and not return null, and its message has to name the builder
        // call that was left out.
        var missing = Assert.Throws<InvalidOperationException>(() => panel.NoButton);

        Assert.Contains("No()", missing.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_window_made_on_its_own_hangs_after_the_widgets_made_so_far()
    {
        var canvas = Ui.Canvas();
        canvas.Inside.Box("Before");
        var window = Ui.Standalone.Window("Window");
        window.Inside.Box("Inside");
        // Until it is hung, the window has no parent, though it can already be filled.
        Assert.Null(window.Object.Parent);

        // Hanging takes the next free place among the children, so the moment of this call decides
        // the drawing order: after "Before", under "After".
        canvas.Inside.Hang(window);
        canvas.Inside.Box("After");

        Assert.Equal(["Before", "Window", "After"], canvas.Object.Children.Select(c => c.Name));
        Assert.Equal("Inside", window.Object.GetChild(0).Name);
    }

    [Fact]
    public void A_panel_switched_on_springs_to_size_and_hide_switches_it_off()
    {
        using var host = StartWithPanel("en", off: true);
        // Reached through the canvas object, because the panel is still switched off.
        var panel = host.World.FindFirst<Canvas>()!.Object.Child("Panel")!;
        Assert.False(panel.ActiveSelf);

        // A landscape window has room for the whole spring; a narrow one holds it inside (PanelOpeningTests).
        host.World.ScreenSize = new Vector2(1920f, 1080f);
        panel.SetActive(true);
        panel.RequireComponent<Animator>().SetTrigger(PanelAnimations.Show);
        host.Step();
        // One frame into Show the panel is stretched wide and pressed flat. This also proves that
        // the trigger was taken, since an idle panel would pass the later check for a scale of
        // one.
        Assert.True(panel.LocalScale.X > 1.2f && panel.LocalScale.Y < 0.8f, $"scale {panel.LocalScale} at the start of Show");
        host.StepSeconds(PanelAnimations.ShowSeconds);
        Assert.Equal(Vector3.One, panel.LocalScale);

        host.Click(PanelRecipe.OkName);
        host.Step();
        panel.RequireComponent<Animator>().SetTrigger(PanelAnimations.Hide);
        host.Step();
        // Hide has to play while the panel is still on. Nothing in the test switches it off
        // afterwards, so the closing animation must do that itself.
        Assert.True(panel.ActiveSelf);
        Assert.True(panel.LocalScale.X < 1f, "Hide shrinks the panel");
        host.StepSeconds(PanelAnimations.HideSeconds);

        Assert.False(panel.ActiveSelf);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_panel_catches_presses_so_nothing_behind_it_gets_them()
    {
        using var host = StartWithPanel("en", off: false);
        var centre = host.World.Interface.Tree.Find("Panel")!.ScreenCenter;

        // ScreenCenter is already in pixels and goes to the router unconverted. "Back" fills the
        // canvas behind, so it would be the answer if the panel let the press through.
        Assert.Equal("Panel", host.World.Interface.Router.TargetAt(centre)?.Object.Name);
    }

    /// <summary>
    /// The caller owns the host and must dispose of it. The language is set before the scene loads,
    /// and one frame has run by the time the host is returned.
    /// </summary>
    private HeadlessHost StartWithPanel(string language, bool off)
    {
        var host = new HeadlessHost((world, _) =>
        {
            world.Services.Language = language;
            world.Scenes.Register("Fixture", _ =>
            {
                var canvas = Ui.Canvas();
                canvas.Inside.Image("Back").Fill();
                var panel = canvas.Inside.Panel("Panel", 900f, 1100f)
                    .Title(Texts.PrivacyPolicy)
                    .Product(Texts.Buy)
                    .Charge("50")
                    .Ok(Texts.Ok)
                    .No(Texts.Refuse)
                    .Closable();
                panel.OkButton.OnClick.AddSceneListener(() => clicks++);
                if (off)
                {
                    panel.Off();
                }

                // The texts table is a second root of the scene, beside the canvas.
                return [canvas, Ui.TextsTable()];
            });
        });
        host.Load("Fixture");
        host.Step();
        return host;
    }

    /// <summary>
    /// Looks under the given object, so a button's caption is read by passing the button and not
    /// the panel.
    /// </summary>
    private static string TextOf(SceneObject parent, string child) => parent.Child(child)!.RequireComponent<Text>().Value;
}
