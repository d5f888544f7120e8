using System.Numerics;
using Driftling.Game.Editor;

namespace Driftling.Game.Tests.Editor;

/// <summary>The editor creature's pupils look toward a held pointer and come back to the middle of their eyes when it is lifted.</summary>
public sealed class EyeFollowTests
{
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.6f, 0.8f)]
    public void A_pupil_looks_toward_the_held_pointer_and_returns_when_it_is_lifted(float x, float y)
    {
        var world = new EditorWorld();
        world.Open();
        GlazPush pupil = world.Scene.FindComponents<GlazPush>().First(p => p.Node.GetComponentInParent<Cube>() is { id: 1 });
        Vector3 middle = pupil.rest!.Position;
        // Off the creature, where a press meets nothing of the editor: short of the top row's buttons.
        Vector2 at = world.ScreenOf(middle + new Vector3(x, y, 0f) * 2.2f);
        world.Down(at);
        world.Seconds(1.5f);

        Vector3 looking = pupil.Node.Position - middle;
        Assert.True(Vector2.Dot(Vector2.Normalize(new Vector2(looking.X, looking.Y)), new Vector2(x, y)) > 0.9f, $"looks {looking}");
        Assert.InRange(new Vector2(looking.X, looking.Y).Length(), pupil.r * 0.8f, pupil.r * 1.05f);

        world.Up(at);
        world.Seconds(2f);
        Assert.True(Vector3.Distance(pupil.rest.Position, pupil.Node.Position) < pupil.r * 0.05f);
    }
}
