using System.Numerics;

namespace Driftling.Engine.Tests.Physics2D;

/// <summary>Bodies resting on colliders that have no body.</summary>
public class StandingColliderTests
{
    /// <summary>Pulls its body down at every fixed step.</summary>
    private sealed class Pull : Component
    {
        protected internal override void FixedStep() => GetComponent<Body2D>()?.AddForce(new Vector2(0f, -14f));
    }

    // A collider with no body stands still in the world; a body pulled onto it must rest on it, wherever it stands.
    [Theory]
    [InlineData(0f, false)]
    [InlineData(-5f, false)]
    [InlineData(-5f, true)]
    public void ABodyComesToRestOnAColliderThatHasNoBody(float floorY, bool moveEveryFrame)
    {
        var w = new TestWorld();
        Node floor = w.Scene.Create("Floor");
        floor.Position = new Vector3(0f, floorY, 0f);
        floor.AddComponent(new BoxCollider2D { Size = new Vector2(200f, 1f) });
        Node box = w.Scene.Create("Box");
        box.Position = new Vector3(0f, floorY + 3f, 0f);
        box.AddComponent(new BoxCollider2D { Size = new Vector2(1f, 1f) });
        box.AddComponent(new Body2D { GravityScale = 0f, Mass = 0.8f });
        box.AddComponent<Pull>();
        for (int i = 0; i < 180; i++)
        {
            if (moveEveryFrame)
            {
                floor.Position = floor.Position with { X = i * 0.1f };
            }
            w.Frames();
        }
        Assert.InRange(box.Position.Y, floorY + 0.9f, floorY + 1.1f);
    }
}
