using Driftling.Engine;
using Driftling.Game.Frontend;
using Driftling.Game.Play;

namespace Driftling.Game.Online;

/// <summary>The steering input of an online creature: filled on the owner's peer, taken from the stream elsewhere.</summary>
public sealed partial class MoveNet
{
    /// <summary>No screen gives a full deflection larger than this, so a streamed one above it is cut down.</summary>
    public const float MostFullDeflection = 4000f;

    private const float TurnShare = 0.4f;

    /// <summary>The owner's peer: the stick's statics become the creature's input.</summary>
    public void FillFromStick()
    {
        jContrl = Settings.JoyContrl;
        if (jContrl)
        {
            TakeStick(Joy.sin, Joy.cos, Joy.r, Joy.r0, 0f, mouseDown, usk, Joy.peredv);
            speed00 = rJ00 > 0f ? (maxSpeed0 + maxSpeedDob) * MathF.Sqrt(MathF.Max(0f, Node.LocalScale.X)) * rJ / rJ00 : 0f;
        }
        float z = Node.LocalEulerAngles.Z;
        qqcos = -MathF.Sin(z * DegToRad);
        qqsin = MathF.Cos(z * DegToRad);
        usk = MathF.Abs(cosJ - qqcos) < TurnShare && MathF.Abs(sinJ - qqsin) < TurnShare;
    }

    /// <summary>
    /// Takes stick input, checked: every number must be finite, the direction lies in [-1, 1], the full deflection
    /// in [0, <see cref="MostFullDeflection"/>] and the deflection in [0, full]; anything else means no steering.
    /// </summary>
    public void TakeStick(float sin, float cos, float r, float r00, float wantedSpeed, bool down, bool facing, bool keepMoving)
    {
        bool finite = float.IsFinite(sin) && float.IsFinite(cos) && float.IsFinite(r) && float.IsFinite(r00) && float.IsFinite(wantedSpeed);
        if (!finite)
        {
            (sin, cos, r, r00, wantedSpeed) = (1f, 0.01f, 0f, 0f, 0f);
        }
        sinJ = Math.Clamp(sin, -1f, 1f);
        cosJ = Math.Clamp(cos, -1f, 1f);
        rJ00 = Math.Clamp(r00, 0f, MostFullDeflection);
        rJ = rJ00 > 0f ? Math.Clamp(r, 0f, rJ00) : 0f;
        speed00 = Math.Clamp(wantedSpeed, 0f, SpeedLimit);
        mouseDown = down;
        usk = facing;
        jPeredv = keepMoving;
    }
}
