/*
 * Tests the grass proboscis in two ways: a full run in a SteerWorld, where a copied part must
 * remove a grass item and credit its creature, and direct calls to Hobotok.Eat for the level
 * limits. PartCopy and Grass build the part and the item for the first test, while the second
 * takes its grass from PartsWorld.
 */
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Play;
using Driftling.Game.Play.Parts;
using Driftling.Game.World;

namespace Driftling.Game.Tests.Play.Parts;

/// <summary>Grass proboscises drawing in and eating grass.</summary>
public class ProboscisTests
{
    [Fact]
    public void AGrassProboscisInFrontOfGrassDrawsItInAndEatsIt()
    {
        var world = new SteerWorld();
        Node part = PartCopy(world, "ProboscisGrass");
        world.Frame();
        Node outer = part.FindDeep("col1")!;
        // The grass goes exactly where the part's outer node is after a frame, so the test depends
        // on neither steering nor the part's size.
        Vector3 at = outer.Position;
        float dnaBefore = world.Spec.dnk;
        Trava grass = Grass(world.Scene, new Vector2(at.X, at.Y));

        world.RunUntil(() => grass.Node.IsRemoved, 5);

        Assert.True(grass.Node.IsRemoved, "the grass was not eaten");
        // Experience is compared with the bare gain, so the creature must start with none; DNA
        // starts above zero and is compared with its earlier value.
        Assert.Equal(Hobotok.GrassExperience, world.Spec.exp);
        Assert.Equal(dnaBefore + Hobotok.GrassExperience, world.Spec.dnk);
    }

    /// <summary>
    /// Both ends are inclusive: a level 5 creature eats grass of levels 1 to 7. The last row shows
    /// that the lower end is not cut at zero, since 1 - 4 = -3 is still edible.
    /// </summary>
    [Theory]
    [InlineData(5, 7, true)]
    [InlineData(5, 8, false)]
    [InlineData(5, 1, true)]
    [InlineData(5, 0, false)]
    [InlineData(1, -3, true)]
    public void ACreatureEatsGrassFromFourLevelsBelowToTwoAbove(int creature, int grass, bool edible)
    {
        var world = new PartsWorld();
        Specifications stats = world.Scene.Create("Eater").AddComponent<Specifications>();
        stats.level = creature;
        Trava item = world.Grass(Vector2.Zero);
        item.level = grass;

        Assert.Equal(edible, Hobotok.Eat(item, stats));
    }

    private static Node PartCopy(SteerWorld world, string model)
    {
        Node template = Content.Catalogue.PartCatalogue.Templates(Content.Catalogue.PartCatalogue.Data).First(p => p.Play.Name == model).Play;
        Node part = world.Scene.Copy(template, world.Creature);
        // The nose of the creature, the working end along its facing.
        part.LocalPosition = new Vector3(0f, SteerWorld.DefaultBox.Y / 2f, 0f);
        part.LocalEulerAngles = new Vector3(90f, 90f, 0f);
        return part;
    }

    private static Trava Grass(Scene scene, Vector2 at)
    {
        Node node = scene.Create("Trava");
        node.Layer = Driftling.Game.Common.Layers.Grass;
        node.Position = new Vector3(at, 0f);
        node.LocalScale = new Vector3(0.2f);
        node.AddComponent<Body2D>().GravityScale = 0f;
        node.AddComponent(new CircleCollider2D { Radius = 0.5f });
        return node.AddComponent<Trava>();
    }
}
