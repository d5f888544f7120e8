/*
 * Checks the engine's angle helpers: how Euler angles in degrees turn a vector, how they read back
 * from a rotation, and what the normalize and divide helpers return for degenerate input.
 */
using System.Numerics;

namespace Driftling.Engine.Tests.Core;

/// <summary>Euler angles: the order they apply in and how they read back.</summary>
public class AnglesTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(90f)]
    [InlineData(200f)]
    [InlineData(-45f)]
    public void TurnedAboutXThenYByNinetyFacesAlongTheScreen(float a)
    {
        // The quarter turn about Y takes forward from Z to X, and the X angle then swings it in
        // the XY plane: 30 gives about (0.866, -0.5, 0).
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, Maths.Euler(a, 90, 0));
        float r = a * Maths.DegToRad;
        Assert.Equal(MathF.Cos(r), forward.X, 4);
        Assert.Equal(-MathF.Sin(r), forward.Y, 4);
        Assert.Equal(0f, forward.Z, 4);
    }

    /// <summary>
    /// With X at 90 or 270, the Y and Z turns share an axis and cannot be told apart; those rows
    /// expect the whole turn in Y and zero in Z.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(270f, 90f, 0f)]
    [InlineData(0f, 0f, 350f)]
    [InlineData(45f, 300f, 120f)]
    [InlineData(90f, 40f, 0f)]
    [InlineData(270f, 200f, 0f)]
    public void AnglesReadBackAsWrittenInZeroTo360(float x, float y, float z)
    {
        Vector3 back = Maths.ToEuler(Maths.Euler(x, y, z));
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
    }

    [Fact]
    public void NegativeAnglesReadBackWrapped()
    {
        Vector3 back = Maths.ToEuler(Maths.Euler(-90, -30, 0));
        // Rounded because this compares whole vectors exactly; -90 reads back as 270 and -30 as
        // 330.
        Assert.Equal(new Vector3(270, 330, 0), new Vector3(MathF.Round(back.X, 2), MathF.Round(back.Y, 2), MathF.Round(back.Z, 2)));
    }

    [Fact]
    public void ZeroLengthDirectionsNormalizeToZeroNotNaN()
    {
        Assert.Equal(Vector2.Zero, Maths.SafeNormalize(Vector2.Zero));
        // NaN input must also give zero, not only a zero length.
        Assert.Equal(Vector3.Zero, Maths.SafeNormalize(new Vector3(float.NaN, 0, 0)));
        Assert.Equal(0f, Maths.SafeDivide(1f, 0f));
    }
}
