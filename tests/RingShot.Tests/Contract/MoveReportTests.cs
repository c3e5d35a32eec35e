/*
 * Builds a tower of Holder, Ring and Ball, hangs recording listeners on some of them, moves one
 * object and compares the recorded texts. Reads and moves work together: a read lets the next
 * slide or turn be told to those below again, and until then further ones are held back from them.
 * The order of reads and moves in a test therefore decides what it expects, and dropping a read
 * that looks idle changes the result.
 */
using System.Numerics;
using RingShot.Engine.Core;

namespace RingShot.Tests.Contract;

/// <summary>
/// An object reports every move of itself or of a parent to its move listener: who moved, and whether it only slid
/// or turned. A slide or turn repeated before anything below is read is told only to the mover, as moved again.
/// </summary>
public sealed class MoveReportTests
{
    /// <summary>
    /// The origin is the object whose own pose or parent changed, not the one that listens. Scaling
    /// and a change of parent do not count as rigid.
    /// </summary>
    [Theory]
    [InlineData("holder slid", "Holder", true)]
    [InlineData("holder turned", "Holder", true)]
    [InlineData("holder scaled", "Holder", false)]
    [InlineData("ring turned", "Ring", true)]
    [InlineData("ring handed to another holder", "Ring", false)]
    [InlineData("ball slid", "Ball", true)]
    public void A_ball_hears_each_move_of_itself_or_a_parent_with_the_object_that_moved(string move, string origin, bool rigid)
    {
        var (holder, ring, ball) = Tower();
        var heard = Listen(ball);
        // This read makes the move below the first one since a read, so it is reported in full.
        _ = ball.Position;

        switch (move)
        {
            case "holder slid":
                holder.Position += Vector3.UnitX;
                break;
            case "holder turned":
                holder.RotateAboutUp(30f);
                break;
            case "holder scaled":
                holder.LocalScale = new Vector3(2f);
                break;
            case "ring turned":
                ring.RotateAboutUp(30f);
                break;
            case "ring handed to another holder":
                ring.SetParent(new SceneObject("Other"), keepWorldPose: false);
                break;
            default:
                ball.LocalPosition += Vector3.UnitZ;
                break;
        }

        Assert.Equal([$"moved by {origin}{(rigid ? ", sliding or turning" : "")}"], heard);
    }

    [Fact]
    public void Turns_repeated_before_anything_below_is_read_reach_only_the_turning_object_until_a_read()
    {
        var (holder, _, ball) = Tower();
        var below = Listen(ball);
        var own = Listen(holder);
        _ = ball.Position;

        holder.RotateAboutUp(10f);
        holder.RotateAboutUp(10f);
        holder.Position += Vector3.UnitX;
        // Of the three moves only the first reaches Ball. The slide is held back just like the
        // second turn, so the two kinds share one state.
        Assert.Equal(["moved by Holder, sliding or turning"], below);
        Assert.Equal(["moved by Holder, sliding or turning", "moved again", "moved again"], own);

        // Reading Ball is enough to have Holder's next turn told below again.
        _ = ball.Position;
        holder.RotateAboutUp(10f);
        Assert.Equal(["moved by Holder, sliding or turning", "moved by Holder, sliding or turning"], below);

        holder.LocalScale = new Vector3(2f);
        holder.LocalScale = new Vector3(3f);
        // Both scalings arrive although nothing was read between them, since only slides and turns
        // are held back: 2 earlier entries and 2 new ones make 4.
        Assert.Equal(4, below.Count);
        Assert.Equal(["moved by Holder", "moved by Holder"], below.Skip(2));
    }

    [Fact]
    public void The_turning_object_read_for_a_listener_tells_its_next_turn_again()
    {
        var (holder, _, _) = Tower();
        var own = Listen(holder);
        holder.RotateAboutUp(10f);
        // Reading Rotation does not count as a read for the listener, so the next turn still comes
        // as moved again.
        _ = holder.Rotation;
        holder.RotateAboutUp(10f);

        // ReadPose does count, so the turn after it is told with its origin once more.
        holder.ReadPose(out _, out _, out _);
        holder.RotateAboutUp(10f);

        Assert.Equal(["moved by Holder, sliding or turning", "moved again", "moved by Holder, sliding or turning"], own);
    }

    private static (SceneObject Holder, SceneObject Ring, SceneObject Ball) Tower()
    {
        var holder = new SceneObject("Holder");
        var ring = holder.CreateChild("Ring", new Vector3(0f, 1f, 0f));
        var ball = ring.CreateChild("Ball", new Vector3(0f, 0f, 3f));
        return (holder, ring, ball);
    }

    /// <summary>
    /// Returns the listener's live list, so entries from later moves appear in it without another
    /// call.
    /// </summary>
    private static List<string> Listen(SceneObject obj)
    {
        var listener = new Listener();
        obj.MoveListener = listener;
        return listener.Heard;
    }

    private sealed class Listener : IMoveListener
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// The text must keep the form that the tests spell out, including the part for rigid
        /// moves.
        /// </summary>
        public void Moved(SceneObject origin, bool rigid) => Heard.Add($"moved by {origin.Name}{(rigid ? ", sliding or turning" : "")}");

        public void MovedAgain() => Heard.Add("moved again");
    }
}
