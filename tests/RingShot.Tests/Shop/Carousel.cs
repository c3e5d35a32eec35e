/*
 * Builds a minimal scene with a canvas, a scroll view, a viewport and a content row carrying
 * SnapScrolling, then exposes the parts for tests to move and read. The constructor does all the
 * wiring: panels come from a template, drag events tell the snap component when scrolling starts
 * and ends, and selection changes are collected in Raised. Tests then set X or step the host and
 * look at where the content goes.
 */
using System.Numerics;
using RingShot.Content.Kit;
using RingShot.Engine.Core;
using RingShot.Engine.Hosting;
using RingShot.Engine.Interface;
using RingShot.Shop;
using RingShot.Tests.Support;

namespace RingShot.Tests.Shop;

/// <summary>
/// A carousel of small test pictures on a scroll view whose viewport is one panel (300 units) wide in the middle
/// of the window: panel i is in place at content x = −i × (300 + gap).
/// </summary>
internal sealed class Carousel : IDisposable
{
    public const float Width = 300f;

    public Carousel(int icons = 3, float panOffset = 50f, Vector2? sizePan = null, Action<SnapScrolling>? setup = null, bool withRawImage = true)
    {
        // Three panels with a gap of 50 make a row of 3 × 300 + 2 × 50 = 1000 units. The share is
        // then 150 / 1000 = 0.15, the middle of the first panel, and as the pivot it puts panel 0
        // in the viewport's middle at x = 0. With no icons the row is 0, and 0.5 avoids dividing
        // by it.
        var row = (icons * Width) + (Math.Max(0, icons - 1) * panOffset);
        var share = row > 0f ? Width / 2f / row : 0.5f;
        Host = FixtureHost.Start(() =>
        {
            var canvas = Ui.Canvas();
            var area = canvas.Inside.Image("View").Fill();
            View = area.Add<ScrollView>();
            var viewport = area.Inside.Box("Viewport").At(Anchor.Center, 0f, 0f, Width, Width);
            var content = viewport.Inside.Box("Content");
            Content = content.Rect;
            Content.Pivot = new Vector2(share, 0.5f);
            Content.Size = new Vector2(row, Width);
            View.Content = Content;
            View.Viewport = viewport.Rect;
            Snap = content.Add<SnapScrolling>();
            Snap.icons = [.. Enumerable.Range(0, icons).Select(i => new Texture($"Icon{i}", 1, 1, new byte[4]))];
            Snap.panPrefab = new Template("Pan", () =>
            {
                var pan = new SceneObject("Pan");
                var rect = pan.AddComponent<Rect>();
                // Anchoring panels at the same share as the content's pivot makes a panel's
                // position count from the middle of panel 0.
                rect.Anchor = new Vector2(share, 0.5f);
                rect.Size = new Vector2(Width);
                if (withRawImage)
                {
                    pan.AddComponent<RawImage>();
                }

                return pan;
            });
            Snap.scrollRect = View;
            Snap.sizePan = sizePan ?? new Vector2(Width);
            Snap.panOffset = panOffset;
            Snap.changePanId.AddListener(() => Raised.Add(Snap.SelectedPanId));
            View.DragStarted.AddListener(() => Snap.Scrolling(true));
            View.DragFinished.AddListener(() => Snap.Scrolling(false));
            // The callback runs last, so it can override any setting above or add components
            // beside the snap.
            setup?.Invoke(Snap);
            return (SceneObject)canvas;
        });
        // One frame has passed by the time a test gets the carousel.
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public ScrollView View { get; private set; } = null!;

    public Rect Content { get; private set; } = null!;

    public SnapScrolling Snap { get; private set; } = null!;

    /// <summary>Every index raised by <see cref="SnapScrolling.changePanId"/>, in order.</summary>
    public List<int> Raised { get; } = [];

    public float X
    {
        // Only the horizontal place is read or set; writing keeps the current Y.
        get => Content.AnchoredPosition.X;
        set => Content.AnchoredPosition = new Vector2(value, Content.AnchoredPosition.Y);
    }

    /// <summary>
    /// Counts the content's children by position, so it gives panel i only while no other child
    /// comes before the panels.
    /// </summary>
    public SceneObject Panel(int i) => Content.Object.GetChild(i);

    /// <summary>Steps frames of exactly one physics step each.</summary>
    public void PhysicsSteps(int steps) => Host.Step(steps, 0.02f);

    public void Dispose() => Host.Dispose();
}
