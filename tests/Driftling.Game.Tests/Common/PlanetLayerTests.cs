/*
 * Checks the planet's collision layers twice: through a real eye part in a running physics scene,
 * and directly on the matrix. The first test places one thing near a creature with an eye, lets
 * time run and looks at what the eye has gathered; Thing makes the objects. The second goes
 * through the listed pairs in both directions and then samples pairs that must stay apart.
 */
using System.Numerics;
using Driftling.Content.World;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Play;
using Driftling.Game.Play.Parts;
using Driftling.Game.Tests.Play.Parts;

namespace Driftling.Game.Tests.Common;

/// <summary>The planet's layers and which of them touch.</summary>
public class PlanetLayerTests
{
    [Theory]
    [InlineData("creature", true)]
    [InlineData("meat", true)]
    [InlineData("grass", false)]
    [InlineData("bubble", false)]
    [InlineData("part collider", false)]
    public void AnEyeSeesCreaturesAndMeatButNotGrassBubblesOrPartColliders(string kind, bool seen)
    {
        var world = new PartsWorld();
        // The rules are set before the creatures exist, so contacts are judged by them from the
        // first step.
        Layers.ApplyPlanetRules(world.Scene.Systems.Get<Physics2DWorld>().Layers);
        world.Scene.Create(Specifications.PlayerName);
        Node bot = world.Bot();
        world.Part("EyeRound", bot, new Vector3(0f, 0.5f, 0f));
        Node thing = Thing(world, kind);
        thing.Position = new Vector3(1f, 1f, 0f);

        // The eye's list is filled by contacts, so physics must run before it is read.
        world.Run(0.2);

        // What counts is the thing's own node; for "part collider" that is the creature above the
        // collider.
        Assert.Equal(seen, bot.GetComponent<Glaz0>()!.gameObj.Contains(thing));
    }

    [Fact]
    public void ThePlanetRulesAreTheSameBothWaysAndKeepUnlistedPairsApart()
    {
        var world = new PartsWorld();
        LayerCollisionMatrix matrix = world.Scene.Systems.Get<Physics2DWorld>().Layers;
        Layers.ApplyPlanetRules(matrix);

        // A pair is listed once but must hold whichever layer is asked for first.
        foreach ((int a, int b) in Layers.PlanetPairs())
        {
            Assert.True(matrix.Collide(a, b) && matrix.Collide(b, a), $"{a} and {b}");
        }
        Assert.False(matrix.Collide(Layers.Sight, Layers.BiteZone));
        Assert.False(matrix.Collide(Layers.GrassZone, Layers.Default));
        Assert.False(matrix.Collide(Layers.DecorBot, Layers.Default));
        Assert.False(matrix.Collide(Layers.ProboscisZone, Layers.Meat));
    }

    private static Node Thing(PartsWorld world, string kind)
    {
        switch (kind)
        {
            case "grass":
                return world.Grass(Vector2.Zero, 1f).Node;
            case "meat":
                return world.Scene.Copy(SoupTemplates.Meat());
            case "bubble":
                return world.Scene.Copy(SoupTemplates.Bubble(withBody: true));
            // Handles both "creature" and "part collider". In the first the circle sits on the
            // creature itself; in the second it sits on a child in the SubCollider layer, so only
            // that collider could give the creature away.
            default:
                Node other = world.Bot("Other");
                Node solid = other;
                if (kind == "part collider")
                {
                    // A part collider of a creature whose body the eye cannot see.
                    other.Layer = Layers.DecorBot;
                    solid = world.Scene.Create("collider", other);
                    solid.Layer = Layers.SubCollider;
                }
                solid.AddComponent(new CircleCollider2D { Radius = 0.5f });
                return other;
        }
    }
}
