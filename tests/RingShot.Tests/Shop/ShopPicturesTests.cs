/*
 * Opens the shop in two separate worlds and checks that the carousel shows the shared
 * TankSkins.Pictures objects.
 */
using RingShot.Content;
using RingShot.Engine.Hosting;
using RingShot.Engine.Interface;

namespace RingShot.Tests.Shop;

public sealed class ShopPicturesTests
{
    [Fact]
    public void The_shop_draws_the_very_pictures_the_window_makes_ahead_in_every_world()
    {
        foreach (var _ in Enumerable.Range(0, 2))
        {
            using var host = new HeadlessHost((world, _) => ContentSetup.Register(world, 1));
            host.Load(GameScene.Name);
            host.OpenShop();

            var drawn = host.Carousel().Panels.Select(p => p.RequireComponent<RawImage>().Texture).ToList();

            Assert.Equal(TankSkins.Pictures.Count, drawn.Count);
            for (var i = 0; i < drawn.Count; i++)
            {
                // Identity is compared, not content: an equal copy made for one world would fail,
                // and so would a different order.
                Assert.Same(TankSkins.Pictures[i], drawn[i]);
            }
        }
    }
}
