using System.Numerics;

namespace Driftling.Game.Universe;

/// <summary>The universe map's one kind of motion: each frame a value covers a share of what is left, speed x frame time, at most all of it.</summary>
public static class Approach
{
    public static float Toward(float value, float target, float speed, float delta) =>
        value + (target - value) * MathF.Min(1f, speed * delta);

    public static Vector3 Toward(Vector3 value, Vector3 target, float speed, float delta) =>
        value + (target - value) * MathF.Min(1f, speed * delta);
}
