/*
 * Opens an XInputButtonSource on a fake X server and checks its set-up, its closing and the
 * presses it makes of raw events. The opening tests look at what the server was asked for and at
 * the process-wide error handler, which must be back in place whether or not the selection is
 * accepted. The recorded sequences go the whole way: Record queues events at the server,
 * DeviceInput samples and flushes them into a game world, and the edges and bullets found there
 * are compared.
 */
using RingShot.Desktop;
using RingShot.Desktop.Input;
using RingShot.Engine.Core;
using RingShot.Engine.Input;
using RingShot.Tests.Support;

namespace RingShot.Tests.Desktop;

/// <summary>The raw source against a stand-in display server: opening it, what it selects, and recorded event sequences read as presses.</summary>
public sealed class XInputButtonSourceTests
{
    /// <summary>
    /// Gives a value for DISPLAY only, so opening does not depend on the environment of the machine
    /// that runs the tests.
    /// </summary>
    private static readonly Func<string, string?> OnX = name => name == "DISPLAY" ? ":0" : null;

    private readonly Log log = new();

    private XInputButtonSource? Open(FakeXServer server) => XInputButtonSource.TryOpen(log, OnX, server);

    [Fact]
    public void A_refused_selection_is_caught_the_earlier_handler_put_back_and_raylib_keeps_reading()
    {
        var server = new FakeXServer { RefusesSelection = true };

        var source = Open(server);

        Assert.Null(source);
        // Xlib's error handler belongs to the whole process and its default one exits, so the
        // refusal must be caught by a handler set for the time of the selection and then replaced
        // by the earlier one.
        Assert.False(server.EarlierHandlerCalled, "the refusal reached the process-wide handler, which ends the game");
        Assert.Equal(FakeXServer.EarlierHandler, server.Handler);
        Assert.Equal(1, server.Closes);
        Assert.Contains("refused raw button events", Assert.Single(log.Entries).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_accepted_selection_puts_the_earlier_handler_back_too()
    {
        var server = new FakeXServer();

        using var source = Open(server);

        Assert.NotNull(source);
        Assert.Equal(FakeXServer.EarlierHandler, server.Handler);
        Assert.Empty(log.Entries);
    }

    [Theory]
    [InlineData(2, new[] { XIRawEvent.RawButtonPress, XIRawEvent.RawButtonRelease, XIRawEvent.RawTouchBegin, XIRawEvent.RawTouchEnd })]
    [InlineData(0, new[] { XIRawEvent.RawButtonPress, XIRawEvent.RawButtonRelease })]
    public void Touches_are_selected_from_a_server_that_speaks_XInput_2_2(int minor, int[] selected)
    {
        var server = new FakeXServer { Minor = minor };

        using var source = Open(server);

        var mask = server.Selected!;
        // Event number n is bit n % 8 of byte n / 8, so number 17 would be bit 1 of byte 2. The
        // numbers come out in ascending order and must match the expected list exactly, so an
        // event selected in excess fails as well.
        var set = Enumerable.Range(0, mask.Length * 8).Where(bit => (mask[bit / 8] & (1 << (bit % 8))) != 0);
        Assert.Equal(selected, set);
    }

    [Fact]
    public void Disposing_twice_closes_the_connection_once_and_a_closed_source_reads_nothing()
    {
        var server = new FakeXServer();
        var source = Open(server)!;
        // An event is left waiting, so that the false from TryTake below comes from the closed
        // source and not from an empty queue.
        server.Queue(XReading.Raw(XIRawEvent.RawButtonPress, 1));

        source.Dispose();
        source.Dispose();

        Assert.False(source.TryTake(out _));
        Assert.Equal(1, server.Closes);
        Assert.Equal(0, server.CallsAfterClose);
    }

    /// <summary>
    /// Recorded event sequences, one token an event: P1 / R1 raw press / release of physical button 1, p1 / r1 the
    /// same made up by the server from a touch, T5 / E5 touch 5 begins / ends, M the button mapping changes to a
    /// left hand's; "/" is the next frame.
    /// </summary>
    [Theory]
    [InlineData("P1 R1", "down, up", 1)]
    [InlineData("P1 / R1", "down, up", 1)]
    [InlineData("P3 R3", "", 0)]
    [InlineData("P2 R2", "", 0)]
    [InlineData("T5 E5", "down, up", 1)]
    [InlineData("T5 / E5", "down, up", 1)]
    [InlineData("T5 p1 E5 r1", "down, up", 1)]
    [InlineData("T5 E5 p1 r1", "down, up", 1)]
    [InlineData("T5 E5 T6 E6", "down, up, down, up", 2)]
    [InlineData("T5 T6 E6 / E5", "down, up", 1)]
    [InlineData("E5", "", 0)]
    [InlineData("T5 E6 E5", "down, up", 1)]
    [InlineData("T5 P1 E5 R1", "down, up", 1)]
    [InlineData("M P3 R3", "down, up", 1)]
    [InlineData("M P1 R1", "", 0)]
    public void Recorded_clicks_and_taps_reach_the_world_as_presses(string recording, string heard, int bullets)
    {
        using var host = GameHost.Start();
        host.Step(30);
        host.AimAway();
        var shots = new BulletTracker(host);
        var server = new FakeXServer();
        using var input = new DeviceInput(new FakeDevice(), Open(server));

        var edges = new List<string>();
        // A slash ends a frame, so "P1 / R1" is sampled in two frames. The blanks left around the
        // slash give empty tokens, which the inner split drops.
        foreach (var frame in recording.Split('/'))
        {
            foreach (var token in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                Record(server, token);
            }

            // Sample and Flush must come before the step, so that the world has this frame's edges
            // when it runs. Any edge other than PointerDown is written down as "up".
            input.Sample();
            input.Flush(host.World.Input);
            edges.AddRange(host.World.Input.Edges.Select(e => e.Kind == InputEdgeKind.PointerDown ? "down" : "up"));
            shots.Step();
        }

        // Gives a bullet from the last press time to appear, and a wrong extra one as well, before
        // they are counted.
        shots.StepSeconds(2f);
        // In "T5 p1 E5 r1" the touch itself gives the press, and the emulated p1 and r1 add
        // nothing: one down, one up, one bullet. In "T5 T6 E6 / E5" the second finger neither
        // presses again nor releases the first.
        Assert.Equal(heard, string.Join(", ", edges));
        Assert.Equal(bullets, shots.Seen.Count);
    }

    private static void Record(FakeXServer server, string token)
    {
        if (token == "M")
        {
            // Entry n - 1 holds the logical button of physical button n, so physical 3 now acts as
            // button 1 and physical 1 as button 3. The event is queued as well, to tell the source
            // that the mapping has changed.
            server.Mapping = [3, 2, 1];
            server.Queue(new XReading(XReadingKind.MappingChanged));
            return;
        }

        // The rest of the token is the button or touch number: "T5" gives 5. The case of the first
        // letter matters, since p and r carry the PointerEmulated flag.
        var detail = int.Parse(token[1..], System.Globalization.CultureInfo.InvariantCulture);
        server.Queue(token[0] switch
        {
            'P' => XReading.Raw(XIRawEvent.RawButtonPress, detail),
            'R' => XReading.Raw(XIRawEvent.RawButtonRelease, detail),
            'p' => XReading.Raw(XIRawEvent.RawButtonPress, detail, XIRawEvent.PointerEmulated),
            'r' => XReading.Raw(XIRawEvent.RawButtonRelease, detail, XIRawEvent.PointerEmulated),
            'T' => XReading.Raw(XIRawEvent.RawTouchBegin, detail),
            'E' => XReading.Raw(XIRawEvent.RawTouchEnd, detail),
            _ => throw new ArgumentException($"no such event '{token}'", nameof(token)),
        });
    }
}
