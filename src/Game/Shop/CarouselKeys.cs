using RingShot.Engine.Core;
using RingShot.Engine.Input;
using RingShot.Engine.Interface;

namespace RingShot.Shop;

/// <summary>
/// Desktop habit on the carousel: a wheel notch, an arrow key or the gamepad's d-pad steps one panel. The step is a flick: the view is
/// given the speed that glides it most of the way to the next panel, and the carousel's own snap does the rest, as after
/// a flick of the finger. It works only while <see cref="Window"/> takes presses and no panel over it owns the keys.
/// </summary>
public sealed class CarouselKeys : Component
{
    /// <summary>Share of the spacing by which the glide stops short of the next panel: under half, so that panel is nearest.</summary>
    private const float ShortShare = 0.38f;

    public SnapScrolling? Carousel;
    public WidgetGroup? Window;

    // The panel the last step glides to, until the carousel has it: a step taken before then goes on from there.
    private int target = -1;

    protected override void OnFrame()
    {
        if (Carousel is not { IsWorking: true } snap || snap.scrollRect is not { } view || Window is not { Interactable: true, BlocksPointer: true }
            || !World.Interface.Router.Modals.Takes(Window.Object))
        {
            return;
        }

        if (view.IsDragging || (snap.SelectedPanId == target && MathF.Abs(view.Velocity.X) <= SnapScrolling.SnapSpeed))
        {
            target = -1;
        }

        if (view.IsDragging)
        {
            return;
        }

        var input = World.Input;
        var right = input.KeyDown(Key.Right) || input.KeyDown(Key.GamepadRight) || input.Wheel < 0f;
        var left = input.KeyDown(Key.Left) || input.KeyDown(Key.GamepadLeft) || input.Wheel > 0f;
        var direction = right ? 1 : left ? -1 : 0;
        var from = target >= 0 ? target : snap.SelectedPanId;
        var next = from + direction;
        if (direction == 0 || next < 0 || next >= snap.PanelCount)
        {
            return;
        }

        // Gliding with deceleration rate r per second, speed v falls to the snap speed after (v − snap) ÷ −ln r units.
        // The glide ends short of the next panel's place by less than half a spacing, so that panel is the nearest.
        var places = snap.PanelPlaces;
        var spacing = MathF.Abs(places[next].X - places[from].X);
        var x = view.Content?.AnchoredPosition.X ?? places[from].X;
        var travel = MathF.Max(0f, MathF.Abs(places[next].X - x) - (ShortShare * spacing));
        var glide = (travel * -MathF.Log(view.DecelerationRate)) + SnapScrolling.SnapSpeed;

        // Off the row's end first: there the carousel stops any glide at once.
        if (view.Content is { } content)
        {
            content.AnchoredPosition -= new System.Numerics.Vector2(direction, 0f);
        }

        target = next;
        view.Inertia = true;
        view.Velocity = new System.Numerics.Vector2(MathF.Sign(places[next].X - x) * glide, 0f);
    }
}
