using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Body;

/// <summary>Reshapes a creature's body mesh in place: its length, its width around a row, and the reset of all widths.</summary>
/// <remarks>
/// Only x (width) and z (length) of vertices change. Edits go into working vertices and reach the renderer and
/// the collider on upload: at once through <see cref="ReColc"/>, or by the per-frame step, which in the editor
/// uploads all bodies together at most once every two seconds and elsewhere switches itself off after three frames.
/// </remarks>
public sealed partial class BodyDeformer : Component
{
    /// <summary>The editor creature; while it exists, uploads are throttled and the deformer stays on.</summary>
    public const string EditorCreatureName = "Monstr0";

    private const float EditorUploadSeconds = 2f;
    private const float EditorCheckSeconds = 3f;
    private const int FramesBeforeSleep = 3;
    private const float FirstUploadHeadStart = 10f;

    private const float FalloffPerLength = 0.05f;
    private const int FalloffRows = 60;
    private const float StopScale = 0.005f;
    private const float WidestFactor = 1.49f;

    private const int LeadingCapRow = -4;
    private const int TrailingCapRisingRow = 64;
    private const int TrailingCapFallingRow = 63;

    private const float PlainBodyScale = 100f;
    private const float SkinnedHeightAtLengthOne = 1.65f;
    private const float SkinnedHeightPerLength = -0.99375f;

    // Lengths below this are taken as this wherever the deformer divides by the length.
    private const float ShortestLength = 0.01f;

    private bool Ready => q is not null && v0.Length >= BodyLines.VertexCount;

    protected override void Start()
    {
        Start2();
        dl = 1f;
    }

    /// <summary>Prepares the body once; later calls only restart the check timer and look up the collider again.</summary>
    public void Start2()
    {
        time = Time.Now;
        meshCol = GetComponent<MeshCollider3D>();
        if (st)
        {
            return;
        }
        st = true;
        skinnedMesh ??= GetComponent<SkinnedMeshRenderer>();
        mesh ??= GetComponent<PlainBodyMesh>();
        if (skinnedMesh?.mesh is { } shared)
        {
            q = shared.Clone();
            q.Name = shared.Name + " (own)";
            skinnedMesh.mesh = q;
        }
        else
        {
            q = mesh?.Own;
        }
        if (q is null || q.Vertices.Length < BodyLines.VertexCount)
        {
            Log.Error($"body deformer on \"{Node}\": no body mesh of {BodyLines.VertexCount} vertices");
            return;
        }
        v0 = (Vector3[])q.Vertices.Clone();
        if (meshCol is not null)
        {
            meshCol.mesh = q;
            Toggle(meshCol);
        }
        FillTables();
        crCLV = 1f;
        crCLN = 1f;
        time20 = Time.Now - FirstUploadHeadStart;
        numA = 0;
    }

    /// <summary>Sets the body length factor and marks the mesh for upload.</summary>
    public void Dlina(float q000)
    {
        dl = q000;
        Start2();
        if (mesh is not null)
        {
            Vector3 at = mesh.Node.LocalPosition;
            mesh.Node.LocalPosition = new Vector3(at.X, dl, at.Z);
        }
        float height = (1f - dl) * SkinnedHeightPerLength + SkinnedHeightAtLengthOne;
        if (skinnedMesh is not null)
        {
            SetLocalY(skinnedMesh.Node, height);
        }
        else
        {
            Node.LocalScale = new Vector3(PlainBodyScale, PlainBodyScale, PlainBodyScale * q000);
        }
        if (!Ready)
        {
            return;
        }
        if (armature is not null)
        {
            SetLocalY(armature, height);
        }
        else
        {
            RebuildCaps();
        }
        FollowTips();
        p = true;
        if (armature is not null)
        {
            float scale = Math.Max(q000, ShortestLength);
            if (dlCh)
            {
                ScaleAllZ(1f / scale);
                RebuildCaps();
                // The tips follow the rebuilt caps too, so the nose and tail stay closed.
                FollowTips();
            }
            else
            {
                armatureLength = scale;
            }
            dlCh = true;
            ScaleAllZ(scale);
            BodySkeleton.Fit(this, armatureLength);
        }
    }

    /// <summary>Widens or narrows the body around a row by a factor, falling off to nothing with the square of the distance.</summary>
    public void Deform1(int a0, float q000)
    {
        Start2();
        if (!Ready)
        {
            p = true;
            return;
        }
        float f0 = MathF.Abs(q000);
        float b = FalloffPerLength - FalloffPerLength * (1f - dl);
        for (int d = 0; d <= FalloffRows; d++)
        {
            float f = f0 < 1f ? f0 + b * (b * (d * d)) : f0 - b * (b * (d * d));
            if (f0 < 1f ? f * StopScale >= StopScale : f * StopScale <= StopScale)
            {
                break;
            }
            q0 = f;
            int rising = a0 + d;
            int falling = a0 - d;
            Visit(rising, f, isRising: true);
            Visit(falling, f, isRising: false);
            RefreshWork(rising);
            RefreshWork(falling);
        }
        p = true;
    }

    /// <summary>The same as <see cref="Deform1"/>.</summary>
    public void Deform(int a0, float q000) => Deform1(a0, q000);

    /// <summary>Puts the x of every tracked vertex back to its initial value; the caller uploads.</summary>
    public void ShirinaReset()
    {
        if (!Ready)
        {
            return;
        }
        ResetRegion(bodyIndex, bodyInit, bodyWork);
        ResetRegion(capVIndex, capVInit, capVWork);
        ResetRegion(capNIndex, capNInit, capNWork);
    }

    /// <summary>Clears the cap-width sums before a shaping pass.</summary>
    public void Reset()
    {
        crCLV = 0f;
        crCLN = 0f;
        crNum = 0f;
        crNumN = 0f;
    }

    /// <summary>Turns the cap-width sums into averages; a cap no factor reached keeps width 1.</summary>
    public void Sred()
    {
        crCLV = crNum == 0f ? 1f : crCLV / crNum;
        crCLN = crNumN == 0f ? 1f : crCLN / crNumN;
    }

    /// <summary>Uploads the working vertices at once.</summary>
    public void ReColc() => Upload(recomputeBounds: true);

    protected override void Step()
    {
        double now = Time.Now;
        bool inEditor = Scene.Find(EditorCreatureName) is not null;
        if (p && (now - time20 > EditorUploadSeconds || !inEditor))
        {
            time20 = now;
            p = false;
            Upload(recomputeBounds: false);
        }
        if (now - time > EditorCheckSeconds)
        {
            if (!inEditor)
            {
                Enabled = false;
            }
            time = now;
        }
        numA++;
        if (numA >= FramesBeforeSleep)
        {
            Enabled = false;
        }
    }

    private void Upload(bool recomputeBounds)
    {
        if (q is null)
        {
            return;
        }
        q.Vertices = (Vector3[])v0.Clone();
        // The light follows the new shape: normals are made again from the triangles.
        q.RecalculateNormals();
        if (recomputeBounds)
        {
            q.RecalculateBounds();
        }
        if (mesh is not null)
        {
            mesh.Own = q;
        }
        if (skinnedMesh is not null)
        {
            skinnedMesh.mesh = q;
        }
        if (meshCol.Exists())
        {
            meshCol.mesh = q;
            Toggle(meshCol);
        }
        else
        {
            meshCol = GetComponent<MeshCollider3D>();
        }
    }

    private static void Toggle(Component component)
    {
        component.Enabled = false;
        component.Enabled = true;
    }

    private static void SetLocalY(Node node, float y)
    {
        Vector3 at = node.LocalPosition;
        node.LocalPosition = new Vector3(at.X, y, at.Z);
    }
}
