/*
 * Checks that the topmost open modal panel alone receives presses and keys, and that a panel may
 * also stop game time. The constructor builds the same two-canvas scene for each test; PointerLog
 * components write what they receive into the shared list, which Take reads and empties. A test
 * opens or closes panels, steps a frame so that the modal stack can catch up, and only then taps
 * or reads Modals.
 */
using System.Numerics;
using RingShot.Content.Kit;
using RingShot.Engine.Animation;
using RingShot.Engine.Core;
using RingShot.Engine.Hosting;
using RingShot.Engine.Input;
using RingShot.Engine.Interface;
using RingShot.Tests.Support;

namespace RingShot.Tests.Interface;

public sealed class ModalTests : IDisposable
{
    /// <summary>
    /// Canvas points, chosen so that "PanelB", which spans x 240 to 840 and y 660 to 1260, covers
    /// only OnInB. A press on one of the others is therefore a press outside it.
    /// </summary>
    private static readonly Vector2 OnTap = new(540f, 1700f);
    private static readonly Vector2 OnOutside = new(150f, 960f);
    private static readonly Vector2 OnInA = new(540f, 600f);
    private static readonly Vector2 OnInB = new(540f, 960f);
    /// <summary>
    /// Handed to the PointerLog components by reference, so it has to stay the same list throughout
    /// a test.
    /// </summary>
    private readonly List<string> lines = [];
    private readonly HeadlessHost host;
    private int escapes;

    /// <summary>
    /// Canvas "Play" (order 0): a full "Tap", an "Outside" button, a window "PanelA" (a group) with "InA"; canvas "Over"
    /// (order 10): "PanelB", switched off, holding play, with "InB" and its escape button "CloseB".
    /// </summary>
    public ModalTests()
    {
        host = FixtureHost.Start(() =>
        {
            var play = Ui.Canvas("Play");
            play.Inside.Image("Tap").Fill().With<PointerLog>(p => p.Lines = lines).With<KeyPress>(k => k.Keys = [Key.Enter]).With<EscWatch>();
            play.Inside.Button("Outside").AtPoint(OnOutside, new Vector2(200f, 200f)).With<PointerLog>(p => p.Lines = lines);
            // Counts as open according to its WidgetGroup, which OpenA sets; "PanelB" counts as
            // open while its object is switched on.
            var a = play.Inside.Window("PanelA").Modal(ModalOpening.Group);
            a.Inside.Button("InA").AtPoint(OnInA, new Vector2(300f, 200f)).With<PointerLog>(p => p.Lines = lines);

            var over = Ui.Canvas("Over", sortOrder: 10);
            var b = over.Inside.Image("PanelB").AtPoint(new Vector2(540f, 960f), new Vector2(600f, 600f));
            b.Inside.Button("InB").At(Anchor.Center, 0f, 0f, 300f, 200f).With<PointerLog>(p => p.Lines = lines);
            var close = b.Inside.Button("CloseB").At(Anchor.TopRight, 10f, 10f, 100f, 100f);
            close.Button.OnClick.AddListener(() => escapes++);
            b.Modal(ModalOpening.Active, escape: close.Button, holdsPlay: true).Off();
            return [play.Object, over.Object];
        });
    }

    private ModalStack Modals => host.World.Interface.Router.Modals;

    /// <summary>
    /// xUnit calls this after each test, as the constructor runs before each.
    /// </summary>
    public void Dispose() => host.Dispose();

    [Fact]
    public void With_no_panel_open_the_play_area_owns_the_pointer()
    {
        host.Step();
        Tap(OnTap);

        Assert.Null(Modals.Top);
        // The exit follows the release, so no hover is left over for the next tap.
        Assert.Equal(["Tap enter", "Tap down", "Tap up", "Tap click", "Tap exit"], Take());
    }

    [Fact]
    public void A_press_outside_the_open_panel_reaches_nothing_and_one_inside_it_clicks()
    {
        Object("PanelB").SetActive(true);
        host.Step();

        Tap(OnTap);
        Tap(OnOutside);
        Assert.Empty(Take());
        // The router itself finds no target here, so the press is not merely ignored by whatever
        // lies beneath.
        Assert.Null(host.World.Interface.Router.TargetAt(host.World.Interface.Tree.CanvasToScreen(OnTap)));

        Tap(OnInB);
        Assert.Equal(["InB enter", "InB down", "InB up", "InB click", "InB exit"], Take());
        Assert.Equal("PanelB", Modals.Top?.Object.Name);
    }

    [Fact]
    public void The_topmost_open_panel_owns_the_pointer_and_closing_it_hands_the_pointer_to_the_one_below()
    {
        OpenA(true);
        Object("PanelB").SetActive(true);
        host.Step();

        Tap(OnInA);
        // "PanelA" is open too, but being open is not enough while a higher panel is on top.
        Assert.Empty(Take());

        Object("PanelB").SetActive(false);
        host.Step();
        Assert.Equal("PanelA", Modals.Top?.Object.Name);
        Tap(OnInA);
        Assert.Contains("InA click", Take());

        OpenA(false);
        host.Step();
        Assert.Null(Modals.Top);
        Tap(OnInA);
        // With its group closed, "InA" no longer stops the press, which falls through to "Tap" at
        // the same point.
        Assert.Contains("Tap click", Take());
    }

    [Fact]
    public void A_panel_whose_animator_plays_its_closing_state_lets_presses_through()
    {
        var b = Object("PanelB");
        b.AddComponent<Animator>().Graph = PanelAnimations.Graph();
        // Names the animator state in which the panel gives up the pointer, though its object is
        // still switched on for the length of the animation.
        b.GetComponent<Modal>()!.ClosingState = PanelAnimations.Hide;
        b.SetActive(true);
        host.Step();
        Assert.Equal("PanelB", Modals.Top?.Object.Name);

        b.RequireComponent<Animator>().SetTrigger(PanelAnimations.Hide);
        host.Step();

        Assert.Null(Modals.Top);
    }

    [Fact]
    public void Keys_press_nothing_outside_the_top_panel_and_Esc_clicks_its_escape_button_instead_of_reaching_the_frame()
    {
        Object("PanelB").SetActive(true);
        host.Step();

        host.Tap(Key.Enter);
        host.Tap(Key.Escape);

        Assert.Empty(Take());
        Assert.Equal(1, escapes);
        // The watcher must not see the key at all: the panel uses up Esc before the per-frame
        // calls run.
        Assert.Equal(0, host.World.FindFirst<EscWatch>()!.Seen);
    }

    [Fact]
    public void Esc_passes_a_panel_without_an_escape_button_on_to_the_frame()
    {
        OpenA(true);
        host.Step();

        host.Tap(Key.Escape);
        host.Tap(Key.Enter);

        Assert.Equal(1, host.World.FindFirst<EscWatch>()!.Seen);
        // "Tap" answers to Enter, but it lies outside "PanelA", so the key is blocked even though
        // Esc was passed on.
        Assert.Empty(Take());
    }

    [Fact]
    public void A_panel_that_holds_play_stops_game_time_from_the_next_frame_until_it_closes_while_the_interface_still_animates()
    {
        var spin = Object("PanelB").RequireChild("InB").AddComponent<Animator>();
        spin.Graph = new AnimatorGraph("Spin").State("Spin", new AnimationClip("Spin", 1f).With(new RotationTween(Vector3.Zero, new Vector3(0f, 0f, 90f)) { Duration = 1f }));
        var clock = host.World.Time;
        Object("PanelB").SetActive(true);
        host.Step();
        // Taken after the first step, because the hold begins only with the frame after the panel
        // opens.
        var gameTime = clock.Time;

        host.Step(30);

        Assert.True(Modals.HoldsPlay && clock.IsHeld);
        Assert.Equal(gameTime, clock.Time);
        // The rotation moved while game time stood still, so this animator does not run on the
        // held clock.
        Assert.NotEqual(Quaternion.Identity, spin.Object.LocalRotation);

        Object("PanelB").SetActive(false);
        // Two frames: the first notices that the panel has closed, and the second lets game time
        // move again.
        host.Step(2);
        Assert.False(clock.IsHeld);
        Assert.True(clock.Time > gameTime);
    }

    /// <summary>
    /// Searches from the roots and also finds objects that are switched off, which "PanelB" is at
    /// the start. First throws if no root holds the name.
    /// </summary>
    private SceneObject Object(string name) => host.World.Roots.Select(r => r.Find(name)).First(o => o is not null)!;

    private void OpenA(bool open)
    {
        var group = Object("PanelA").RequireComponent<WidgetGroup>();
        group.Alpha = open ? 1f : 0f;
        group.Interactable = open;
        group.BlocksPointer = open;
    }

    /// <summary>
    /// Press and release fall in separate frames, so that each is handled on its own. The host
    /// takes canvas points here, not pixels.
    /// </summary>
    private void Tap(Vector2 at)
    {
        host.PressAt(at);
        host.Step();
        host.ReleaseAt(at);
        host.Step();
    }

    /// <summary>
    /// Copies before clearing, since the logs go on writing to the same list. Each call therefore
    /// returns only what came in since the last one.
    /// </summary>
    private string[] Take()
    {
        var taken = lines.ToArray();
        lines.Clear();
        return taken;
    }

    /// <summary>Counts the frames in which the per-frame calls see Esc go down.</summary>
    private sealed class EscWatch : Component
    {
        public int Seen { get; private set; }

        protected override void OnFrame()
        {
            if (World.Input.KeyDown(Key.Escape))
            {
                Seen++;
            }
        }
    }
}
