/*
 * Checks how ChangeColor picks one colour kit when its scene starts and paints it onto shared
 * materials, and that the kits in ColorKits can be told apart in play. Theme wires the component
 * to white materials before a host exists; starting a FixtureHost with its object then triggers
 * the painting.
 */
using RingShot.Content;
using RingShot.Engine.Core;
using RingShot.Engine.Mathematics;
using RingShot.Engine.Rendering;
using RingShot.Tests.Support;
using RingShot.Towers;

namespace RingShot.Tests.Towers;

public sealed class ChangeColorTests
{
    /// <summary>
    /// The materials come back in the order sigment, smallSigment, wall, ground, background, and
    /// the tests index them by it.
    /// </summary>
    private static (ChangeColor Theme, Material[] Materials) Theme(List<ChangeColor.ColorKit> kits)
    {
        var materials = new[] { "sigment", "smallSigment", "wall", "ground", "background" }
            .Select(n => new Material(n, ColorF.White)).ToArray();
        var obj = new SceneObject("ChangeColor");
        var theme = obj.AddComponent<ChangeColor>();
        theme.colors = kits;
        (theme.sigment, theme.smallSigment, theme.wall, theme.ground, theme.background) =
            (materials[0], materials[1], materials[2], materials[3], materials[4]);
        return (theme, materials);
    }

    [Fact]
    public void A_kit_paints_the_five_shared_materials_at_start()
    {
        var kit = ColorKits.All()[3];
        // With a single kit in the list the random pick can only fall on this one.
        var (theme, m) = Theme([kit]);

        using (FixtureHost.Start(() => theme.Object))
        {
            Assert.Equal(
                [kit.sigment, kit.smallSigment, kit.wall, kit.ground, kit.backgroundUp, kit.backgroundDown],
                [m[0].Color, m[1].Color, m[2].Color, m[3].Color, m[4].GetColor("_Color"), m[4].GetColor("_Color2")]);
        }
    }

    [Fact]
    public void An_empty_kit_list_leaves_the_materials_as_they_are()
    {
        var (theme, m) = Theme([]);

        using (FixtureHost.Start(() => theme.Object))
        {
            Assert.All(m.Take(4), material => Assert.Equal(ColorF.White, material.Color));
        }
    }

    [Fact]
    public void Every_kit_comes_up_over_many_loads()
    {
        var kits = ColorKits.All();
        var seen = new HashSet<ColorF>();
        // The seeds are fixed, so the outcome repeats. Each round needs new materials and a new
        // object, and the kit picked is recognised by its sigment colour; the final comparison
        // also fails on a colour from no kit.
        for (var seed = 0; seed < 60; seed++)
        {
            var (theme, m) = Theme(kits);
            using (FixtureHost.Start(() => theme.Object, seed))
            {
                seen.Add(m[0].Color);
            }
        }

        Assert.Equal(kits.Select(k => k.sigment).ToHashSet(), seen);
    }

    [Fact]
    public void Segment_colours_of_every_kit_stand_clear_of_the_hit_green_and_of_each_other()
    {
        // A hit is shown by turning a segment this green, so a kit too near to it would make fresh
        // segments look already hit.
        var green = new GameMaterials().Green.Color;
        foreach (var kit in ColorKits.All())
        {
            Assert.True(Distance(kit.sigment, green) > 0.35f, $"{kit.sigment} is too close to the hit green");
            Assert.True(Distance(kit.smallSigment, green) > 0.35f, $"{kit.smallSigment} is too close to the hit green");
            Assert.True(Distance(kit.sigment, kit.smallSigment) > 0.3f, $"{kit.sigment} and {kit.smallSigment} look alike");
        }
    }

    /// <summary>
    /// Straight-line distance in RGB, leaving alpha out; it runs from 0 to about 1.73, the distance
    /// from black to white.
    /// </summary>
    private static float Distance(ColorF a, ColorF b) =>
        MathF.Sqrt(((a.R - b.R) * (a.R - b.R)) + ((a.G - b.G) * (a.G - b.G)) + ((a.B - b.B) * (a.B - b.B)));
}
