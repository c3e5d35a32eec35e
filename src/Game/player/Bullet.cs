/*
 * Settles a shot on its first contact and then removes the bullet. A "Lose" tag ends the game at
 * once; otherwise the struck segment's present colour decides, so the material on the ring is
 * itself the record of earlier hits. Feedback and the game controller are told before the object
 * is destroyed.
 */
using RingShot.Engine.Core;
using RingShot.Engine.Physics;
using RingShot.Engine.Rendering;
using RingShot.Game;
using RingShot.Towers;

namespace RingShot.Player;

/// <summary>Judges a bullet's first contact: "Lose" loses, a fresh segment turns green, a green one flashes red and loses.</summary>
public sealed class Bullet : Component
{
    public Material? green;
    public Material? red;
    private bool isDestroy;

    protected override void OnContact(Contact contact)
    {
        if (isDestroy)
        {
            return;
        }

        // Set before the contact is judged, so a second contact returns early instead of scoring
        // or losing again.
        isDestroy = true;
        var struck = contact.Other.Object;
        if (struck.Tag == "Lose")
        {
            Feedback.Instance.Hit(contact.Point, _fresh: false);
            GameController.Instance.Lose();
        }
        else
        {
            var shown = struck.RequireComponent<Renderer>().Material
                ?? throw new InvalidOperationException($"{struck.Path} shows no material.");
            var segment = struck.RequireComponent<SigmentController>();
            if (shown.Color.Matches(green!.Color))
            {
                segment.SetRedMaterial(red!);
                Feedback.Instance.Hit(contact.Point, _fresh: false);
                GameController.Instance.Lose();
            }
            else
            {
                segment.SetMaterial(green);
                Feedback.Instance.Hit(contact.Point, _fresh: true);
                GameController.Instance.SuccessfulHit();
            }
        }

        Object.Destroy();
    }
}
