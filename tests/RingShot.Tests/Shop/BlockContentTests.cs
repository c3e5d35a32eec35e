/*
 * Builds a three-panel carousel with a BlockContent that has exactly one thing wrong, and checks
 * that the block logs one error and leaves its button dead. The fault string selects what the
 * setup callback spoils: the price list, the number of skins, a skin's turret or the button label.
 */
using RingShot.Content.Kit;
using RingShot.Engine.Core;
using RingShot.Engine.Interface;
using RingShot.Player;
using RingShot.Shop;

namespace RingShot.Tests.Shop;

public sealed class BlockContentTests
{
    [Theory]
    [InlineData("prices", "2 prices for 3 panels")]
    [InlineData("skins", "2 skin templates for 3 panels")]
    [InlineData("turret", "skin template 1 has no TankTurret")]
    [InlineData("label", "no button or no button label")]
    public void A_block_set_up_wrongly_says_so_once_and_stays_idle(string fault, string said)
    {
        Button? button = null;
        using var carousel = new Carousel(icons: 3, setup: snap =>
        {
            var block = snap.Object.AddComponent<BlockContent>();
            // The snap component sits on the content, whose parent is the viewport, so two parents
            // up is the view. The button is thus placed outside the scrolled content.
            var ui = new Ui(snap.Object.Parent!.Parent!);
            var action = ui.Button("ButtonBuy");
            button = action.Button;
            block.button = button;
            block.textButton = fault == "label" ? null : action.Inside.Caption("Text", "").Text;
            block.costPanel = ui.Box("CostPanel").Inside.Caption("TextCost", "").Object;
            block.costList = fault == "prices" ? [0, 100] : [0, 100, 200];
            var tank = snap.Object.CreateChild("Tank");
            var skins = tank.AddComponent<SelectTank>();
            // For the "turret" fault the second template, index 1, lacks its TankTurret, which is
            // the number the message must name.
            skins.tankPrefabs = [Skin(true), Skin(fault != "turret")];
            if (fault != "skins")
            {
                // Leaving this third template out gives 2 skins for 3 panels.
                skins.tankPrefabs.Add(Skin(true));
            }
        });

        // A hundred steps give a block that complains on every frame ample time to log more than
        // once.
        carousel.PhysicsSteps(100);

        var error = Assert.Single(carousel.Host.Log.Errors);
        Assert.Contains(said, error, StringComparison.Ordinal);
        Assert.False(button!.Interactable);
        Assert.Equal(0, button.OnClick.ListenerCount);
    }

    private static Template Skin(bool withTurret) => new("Skin", () =>
    {
        var model = new SceneObject("Skin");
        if (withTurret)
        {
            model.AddComponent<TankTurret>();
        }

        return model;
    });
}
