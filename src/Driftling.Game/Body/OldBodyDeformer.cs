using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Body;

/// <summary>The earlier body deformer, for the older capless body of 68 rows; it edits a plain body's mesh.</summary>
/// <remarks>
/// It widens and narrows as <see cref="BodyDeformer"/> does, with the sides swapped (lines 0 to 3 on +x) and a
/// longer reach. Length only scales the node. It uploads whenever the mesh changed, and outside the editor it
/// switches itself off at its first three-second check.
/// </remarks>
public sealed class OldBodyDeformer : Component
{
    private const float EditorCheckSeconds = 3f;
    private const float FalloffPerLength = 0.05f;
    private const int FalloffRows = 100;
    private const float StopScale = 0.005f;
    private const float WidestFactor = 1.49f;
    private const float WidthScale = 98.5f;
    private const float LengthScale = 100f;
    private const float NudgeX = -0.01f;

    public Mesh? q;

    /// <summary>The body's plain mesh, looked up at preparation.</summary>
    public PlainBodyMesh? m;

    /// <summary>The width factor being applied.</summary>
    public float q0;

    public Vector3[] v0 = [];

    /// <summary>Length factor for the falloff: 1 from the first frame on.</summary>
    public float dl = 1f;

    public int[] index0 = [], index1 = [], index2 = [], index3 = [], index4 = [], index5 = [], index6 = [], index7 = [];

    public float[] vert0 = [], vert1 = [], vert2 = [], vert3 = [], vert4 = [], vert5 = [], vert6 = [], vert7 = [];

    public float[] vert00 = [], vert01 = [], vert02 = [], vert03 = [], vert04 = [], vert05 = [], vert06 = [], vert07 = [];

    public bool st;

    public bool p;

    public MeshCollider3D? meshCol;

    public double time;

    private int[][] lines = [];
    private float[][] init = [];
    private float[][] work = [];

    private bool Ready => q is not null && v0.Length >= OldBodyLines.VertexCount;

    protected override void Start()
    {
        Start2();
        dl = 1f;
    }

    public void Start2()
    {
        time = Time.Now;
        meshCol = GetComponent<MeshCollider3D>();
        if (st)
        {
            return;
        }
        st = true;
        m = GetComponent<PlainBodyMesh>();
        q = m?.Own;
        if (q is null || q.Vertices.Length < OldBodyLines.VertexCount)
        {
            Log.Error($"older body deformer on \"{Node}\": no body mesh of {OldBodyLines.VertexCount} vertices");
            return;
        }
        v0 = (Vector3[])q.Vertices.Clone();
        if (meshCol is not null)
        {
            meshCol.mesh = q;
            meshCol.Enabled = false;
            meshCol.Enabled = true;
        }
        int[][] t = [.. OldBodyLines.Lines.Select(l => (int[])l.Clone())];
        (index0, index1, index2, index3, index4, index5, index6, index7) = (t[0], t[1], t[2], t[3], t[4], t[5], t[6], t[7]);
        lines = [index0, index1, index2, index3, index4, index5, index6, index7];
        float[][] a = Xs();
        float[][] b = Xs();
        (vert0, vert1, vert2, vert3, vert4, vert5, vert6, vert7) = (a[0], a[1], a[2], a[3], a[4], a[5], a[6], a[7]);
        (vert00, vert01, vert02, vert03, vert04, vert05, vert06, vert07) = (b[0], b[1], b[2], b[3], b[4], b[5], b[6], b[7]);
        init = a;
        work = b;
    }

    /// <summary>Scales the body node to a length and marks the mesh for upload; no vertex moves.</summary>
    public void Dlina(float q000)
    {
        Node.LocalScale = new Vector3(WidthScale, WidthScale, LengthScale * q000);
        p = true;
    }

    /// <summary>Widens or narrows the body around a row of 0..67 by a factor, falling off with the square of the distance.</summary>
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
            Apply(a0 + d, f);
            Apply(a0 - d, f);
            Refresh(a0 + d);
            Refresh(a0 - d);
        }
        p = true;
    }

    public void Deform(int a0, float q000) => Deform1(a0, q000);

    /// <summary>Puts every tracked vertex's x back to its initial value.</summary>
    public void ShirinaReset()
    {
        for (int line = 0; line < lines.Length; line++)
        {
            for (int e = 0; e < OldBodyLines.Rows; e++)
            {
                v0[lines[line][e]].X = init[line][e];
                work[line][e] = init[line][e];
            }
        }
    }

    /// <summary>Nudges one vertex a little toward −x.</summary>
    public void def(int a)
    {
        if ((uint)a < (uint)v0.Length)
        {
            v0[a].X += NudgeX;
        }
        p = true;
    }

    protected override void Step()
    {
        if (p)
        {
            p = false;
            Upload();
        }
        double now = Time.Now;
        if (now - time > EditorCheckSeconds)
        {
            if (Scene.Find(BodyDeformer.EditorCreatureName) is null)
            {
                Enabled = false;
            }
            time = now;
        }
    }

    private float[][] Xs() => [.. lines.Select(l => l.Select(i => v0[i].X).ToArray())];

    // Lines 0 to 3 lie on +x here, so the widening limit is mirrored.
    private void Apply(int row, float f)
    {
        if (row < 0 || row >= OldBodyLines.Rows)
        {
            return;
        }
        for (int line = 0; line < lines.Length; line++)
        {
            float x = work[line][row] * f;
            float widest = WidestFactor * init[line][row];
            if (f >= 1f && (line < 4 ? x > widest : x < widest))
            {
                x = widest;
            }
            v0[lines[line][row]].X = x;
        }
    }

    private void Refresh(int row)
    {
        if (row < 0 || row >= OldBodyLines.Rows)
        {
            return;
        }
        for (int line = 0; line < lines.Length; line++)
        {
            work[line][row] = v0[lines[line][row]].X;
        }
    }

    private void Upload()
    {
        if (q is null)
        {
            return;
        }
        q.Vertices = (Vector3[])v0.Clone();
        q.RecalculateNormals();
        if (m is not null)
        {
            m.Own = q;
        }
        if (meshCol.Exists())
        {
            meshCol.mesh = q;
            meshCol.Enabled = false;
            meshCol.Enabled = true;
        }
        else
        {
            meshCol = GetComponent<MeshCollider3D>();
        }
    }
}
