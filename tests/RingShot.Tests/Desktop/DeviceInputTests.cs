using Raylib_cs;
using RingShot.Desktop;
using RingShot.Desktop.Input;
using RingShot.Engine.Core;
using RingShot.Engine.Hosting;
using RingShot.Engine.Input;
using RingShot.Tests.Support;

namespace RingShot.Tests.Desktop;

/// <summary>
/// The window's input as the desktop host takes it: samples after each event poll, then the world's frame, on the
/// real game scene with the tank standing and aimed away, so every tap the world hears fires one bullet.
/// </summary>
public sealed class DeviceInputTests : IDisposable
{
    private readonly HeadlessHost host = GameHost.Start();
    private readonly FakeDevice device = new();
    private readonly FakeButtonSource buttons = new();
    private readonly BulletTracker shots;

    public DeviceInputTests()
    {
        host.Step(30);
        host.AimAway();
        shots = new BulletTracker(host);
    }

    /// <summary>
    /// Each script is what happens before each poll: P / R the raw source's press / release, o / i the pointer leaves
    /// the window or its focus / comes back, D / U raylib's button reads down / up, L / l the left arrow key goes down
    /// / up; "|" is the next poll of the same frame, "/" the next frame.
    /// </summary>
    [Theory]
    [InlineData(true, "PR", "down, up", 1)]
    [InlineData(true, "PRPR", "down, up, down, up", 2)]
    [InlineData(true, "P/R", "down, up", 1)]
    [InlineData(true, "R", "", 0)]
    [InlineData(true, "oPR", "", 0)]
    [InlineData(true, "oP|iR", "", 0)]
    [InlineData(true, "oPR|iPR", "down, up", 1)]
    [InlineData(true, "P|oR", "down, up", 1)]
    [InlineData(true, "P|o/iR", "down, up", 1)]
    [InlineData(true, "PPR", "down, up", 1)]
    [InlineData(true, "PD|RD/D/U", "down, up", 1)]
    [InlineData(true, "L|PR|l", "Left down, down, up, Left up", 1)]
    [InlineData(false, "D|U", "down, up", 1)]
    [InlineData(false, "D/U", "down, up", 1)]
    [InlineData(false, "DU", "", 0)]
    [InlineData(false, "oD|U", "down, up", 1)]
    [InlineData(false, "L|D|l|U", "Left down, down, Left up, up", 1)]
    public void Every_press_the_window_takes_reaches_the_world_once_with_its_release_in_order(bool rawSource, string script, string heard, int bullets)
    {
        using var input = new DeviceInput(device, rawSource ? buttons : null);

        var edges = new List<string>();
        foreach (var frame in script.Split('/'))
        {
            foreach (var poll in frame.Split('|'))
            {
                Happen(poll);
                input.Sample();
            }

            Frame(input, edges);
        }

        AssertHeardAndFired(edges, heard, bullets);
    }

    /// <summary>
    /// Each script is the gamepad's state before each frame's poll: S / s the south button down / up, T / t the right
    /// trigger pressed fully / at rest (-1), h and q the trigger at 0.4 and 0.2 of its travel, R / r the right trigger's
    /// own button down / up, g / G the window loses / gets the focus (the pad reads nothing while it has none), each
    /// character a frame, "." a frame with nothing new, "_" one second of frames with nothing new.
    /// </summary>
    [Theory]
    [InlineData("Ss", "GamepadSouth down, GamepadSouth up", 1)]
    [InlineData("S__.s", "GamepadSouth down, GamepadSouth up", 3)]
    [InlineData("T.t", "GamepadTrigger down, GamepadTrigger up", 1)]
    [InlineData("hTh__q", "GamepadTrigger down, GamepadTrigger up", 3)]
    [InlineData("h.q", "", 0)]
    [InlineData("R.r", "GamepadTrigger down, GamepadTrigger up", 1)]
    [InlineData("gS.s", "", 0)]
    [InlineData("S.g_Gs", "GamepadSouth down, GamepadSouth up, GamepadSouth down, GamepadSouth up", 2)]
    [InlineData("gSGs", "GamepadSouth down, GamepadSouth up", 1)]
    public void The_pad_s_south_button_and_right_trigger_fire_as_a_press_of_the_play_area_held_on_the_rhythm(string script, string heard, int bullets)
    {
        using var input = new DeviceInput(device, buttons);
        device.GamepadReady = true;
        var edges = new List<string>();
        foreach (var step in script)
        {
            var frames = step == '_' ? 60 : 1;
            Pad(step);
            for (var i = 0; i < frames; i++)
            {
                input.Sample();
                Frame(input, edges);
            }
        }

        AssertHeardAndFired(edges, heard, bullets);
    }

    [Fact]
    public void The_pad_s_start_button_opens_the_pause_and_closes_it_again()
    {
        using var input = new DeviceInput(device, buttons);
        device.GamepadReady = true;
        var pause = host.World.FindFirst<RingShot.UI.PauseMenu>()!;

        foreach (var (held, paused) in new[] { (true, true), (false, true), (true, false), (false, false) })
        {
            if (held)
            {
                device.PadHeld.Add(GamepadButton.MiddleRight);
            }
            else
            {
                device.PadHeld.Remove(GamepadButton.MiddleRight);
            }

            input.Sample();
            input.Flush(host.World.Input);
            host.Step();
            Assert.Equal(paused, pause.IsPaused);
        }
    }

    [Theory]
    [InlineData(":65000", null, "could not be opened|is not installed")]
    [InlineData(null, null, "DISPLAY")]
    [InlineData(":0", "wayland-0", "Wayland")]
    public void Where_the_raw_source_cannot_open_it_stays_closed_and_says_why_in_one_line(string? display, string? wayland, string why)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        var log = new Log();

        using var source = XInputButtonSource.TryOpen(log, name => environment.GetValueOrDefault(name));

        Assert.Null(source);
        var line = Assert.Single(log.Entries).Message;
        Assert.Contains("Mouse clicks", line, StringComparison.Ordinal);
        Assert.Matches(why, line);
    }

    public void Dispose() => host.Dispose();

    private static string Describe(InputEdge edge) => edge.Kind switch
    {
        InputEdgeKind.PointerDown => "down",
        InputEdgeKind.PointerUp => "up",
        InputEdgeKind.KeyDown => $"{edge.Key} down",
        _ => $"{edge.Key} up",
    };

    /// <summary>Hands the frame's edges to the world, writes them down and steps the frame.</summary>
    private void Frame(DeviceInput input, List<string> edges)
    {
        input.Flush(host.World.Input);
        edges.AddRange(host.World.Input.Edges.Select(Describe));
        shots.Step();
    }

    private void AssertHeardAndFired(List<string> edges, string heard, int bullets)
    {
        shots.StepSeconds(2f);
        Assert.Equal(heard, string.Join(", ", edges));
        Assert.Equal(bullets, shots.Seen.Count);
    }

    private void Pad(char step)
    {
        switch (step)
        {
            case 'S':
                device.PadHeld.Add(GamepadButton.RightFaceDown);
                break;
            case 's':
                device.PadHeld.Remove(GamepadButton.RightFaceDown);
                break;
            case 'R':
                device.PadHeld.Add(GamepadButton.RightTrigger2);
                break;
            case 'r':
                device.PadHeld.Remove(GamepadButton.RightTrigger2);
                break;
            case 'T' or 't' or 'h' or 'q':
                device.Trigger = step switch { 'T' => 1f, 't' => -1f, 'h' => 0.4f, _ => 0.2f };
                break;
            case 'g' or 'G':
                device.GamepadReady = step == 'G';
                break;
            case '.' or '_':
                break;
            default:
                throw new ArgumentException($"no such step '{step}'", nameof(step));
        }
    }

    private void Happen(string poll)
    {
        foreach (var step in poll)
        {
            switch (step)
            {
                case 'P':
                    buttons.Press();
                    break;
                case 'R':
                    buttons.Release();
                    break;
                case 'o' or 'i':
                    device.TakesPresses = step == 'i';
                    break;
                case 'D' or 'U':
                    device.ButtonDown = step == 'D';
                    break;
                case 'L':
                    device.Held.Add(KeyboardKey.Left);
                    break;
                case 'l':
                    device.Held.Remove(KeyboardKey.Left);
                    break;
                default:
                    throw new ArgumentException($"no such step '{step}'", nameof(poll));
            }
        }
    }
}
