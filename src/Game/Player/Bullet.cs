/*
 * Decides what a bullet's first contact means for the run, then destroys the bullet. A loss is
 * marked in LossReport before GameController.Lose is called, so its cause is already recorded by
 * then.
 */
using RingShot.Engine.Core;
using RingShot.Engine.Physics;
using RingShot.Engine.Rendering;
using RingShot.GameFlow;
using RingShot.Towers;

namespace RingShot.Player;

/// <summary>Judges a bullet's first contact: "Lose" loses, a fresh segment turns green, a green one flashes red and loses.</summary>
public sealed class Bullet : Component
{
    /// <summary>
    /// Serves as both paint and test: a segment showing this colour counts as already hit.
    /// </summary>
    public Material? green;
    public Material? red;
    /// <summary>
    /// Set at the first contact, so a bullet touching two segments is judged once.
    /// </summary>
    private bool isDestroy;

    protected override void OnContact(Contact contact)
    {
        if (isDestroy)
        {
            return;
        }

        isDestroy = true;
        if (LossReport.IsHolding)
        {
            // A lost run being held judges nothing more.
            Object.Destroy();
            return;
        }

        var struck = contact.Other.Object;
        if (struck.Tag == "Lose")
        {
            MarkLoss(LossCause.Wall, contact);
            Feedback.Instance.Hit(contact.Point, fresh: false);
            GameController.Instance.Lose();
        }
        else
        {
            // Read before any repainting, since the colour shown now decides between hit and loss.
            var shown = struck.RequireComponent<Renderer>().Material
                ?? throw new InvalidOperationException($"{struck.Path} shows no material.");
            var segment = struck.RequireComponent<SigmentController>();
            if (shown.Color.Matches(green!.Color))
            {
                segment.SetRedMaterial(red!);
                MarkLoss(LossCause.RepeatHit, contact);
                Feedback.Instance.Hit(contact.Point, fresh: false);
                GameController.Instance.Lose();
            }
            else
            {
                // This repaint makes the next bullet on the segment a repeat hit.
                segment.SetMaterial(green);
                struck.GetComponent<HitMark>()?.Show();
                Feedback.Instance.Hit(contact.Point, fresh: true);
                GameController.Instance.SuccessfulHit();
            }
        }

        Object.Destroy();
    }

    /// <summary>
    /// Does nothing when there is no current report.
    /// </summary>
    private void MarkLoss(LossCause cause, in Contact contact) =>
        LossReport.Current?.MarkLoss(cause, contact.Other.Object, contact.Point, Object.Forward);
}
