using System.Numerics;
using Driftling.Content.Models.Shapes;
using Driftling.Engine;

namespace Driftling.Content.Models.Parts;

/// <summary>What eyes share: a white ball, a pupil node at the world scale the eye controller expects, glints and the blink.</summary>
public static class EyeParts
{
    /// <summary>The pupil node's scale below the model node, so that its world scale is near the expected one.</summary>
    public const float PupilScale = ModelNames.PupilWorldScale / ModelNames.TemplateScale / PartKit.ModelSize;

    private const float BlinkLength = 4.2f;

    /// <summary>
    /// Puts a pupil (and its glint) at <paramref name="rest"/> under <paramref name="parent"/>: the node "Pupil" is scaled
    /// up by <see cref="PupilScale"/> and its meshes down by as much, so that it looks the given size. A pupil may be
    /// several dark spots (given in part units around the rest point); the glints ride on it.
    /// </summary>
    public static Node Pupil(PartKit kit, Node parent, Vector3 rest, Vector3 glintAt, params (Vector3 At, Vector3 Radii)[] spots) =>
        Pupil(kit, parent, rest, glintAt, false, spots);

    /// <summary>As above; a sideways pupil shows through both x faces of the ball and carries a glint on each.</summary>
    public static Node Pupil(PartKit kit, Node parent, Vector3 rest, Vector3 glintAt, bool sideways, params (Vector3 At, Vector3 Radii)[] spots)
    {
        PartKit.Child(ModelNames.PupilRest, parent, rest);
        Node pupil = PartKit.Child(ModelNames.Pupil, parent, rest);
        pupil.LocalScale = new Vector3(PupilScale);
        const float Shrink = 1f / PupilScale;
        var dark = new ShapeBuilder();
        var light = new ShapeBuilder();
        foreach ((Vector3 at, Vector3 radii) in spots)
        {
            dark.Add(Blob.Make(at * Shrink, radii * Shrink, rings: 12, around: 20));
            float g = MathF.Min(radii.X, radii.Y) * 0.38f;
            Vector3 glint = at + glintAt * (radii.X / spots[0].Radii.X);
            if (sideways)
            {
                g = MathF.Min(radii.Y, radii.Z) * 0.45f;
                light.Add(Blob.Sphere((glint + new Vector3(radii.X * 0.92f, 0, 0)) * Shrink, g * Shrink, 8, 12));
                light.Add(Blob.Sphere((glint - new Vector3(radii.X * 0.92f, 0, 0)) * Shrink, g * Shrink, 8, 12));
            }
            else
            {
                light.Add(Blob.Sphere((glint + new Vector3(0, 0, -radii.Z * 0.9f)) * Shrink, g * Shrink, 8, 12));
            }
        }
        kit.Piece("PupilMesh", pupil, dark.Build("Pupil"), 3);
        kit.Piece("Glint", pupil, light.Build("Glint"), 2);
        return pupil;
    }

    /// <summary>The blink: the eye node squeezes shut in y for a moment, now and then.</summary>
    public static Clip Blink(string eyePath, float phase = 0f, float squeeze = 0.08f)
    {
        float at = BlinkLength - 0.35f - phase;
        var open = Vector3.One;
        var shut = new Vector3(1.05f, squeeze, 1f);
        return new Clip("Blink", ClipWrap.Loop, BlinkLength)
            .Add(Motion.Scale(eyePath, (0f, open), (at, open), (at + 0.08f, shut), (at + 0.16f, shut), (at + 0.3f, open), (BlinkLength, open)));
    }
}
