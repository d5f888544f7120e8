using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Body;

/// <summary>The deformer's state: the edited mesh, its working vertices, the line tables and the cap sums.</summary>
public sealed partial class BodyDeformer
{
    /// <summary>This body's own editable mesh.</summary>
    public Mesh? q;

    /// <summary>The width factor being applied at the current row.</summary>
    public float q0;

    /// <summary>Working vertex positions; edits go here and reach the mesh on upload.</summary>
    public Vector3[] v0 = [];

    /// <summary>Length factor: 1 at start; scales the width falloff and the cap lengths.</summary>
    public float dl = 1f;

    public int[] index0 = [], index1 = [], index2 = [], index3 = [], index4 = [], index5 = [], index6 = [], index7 = [];

    /// <summary>Initial x of each body-line vertex.</summary>
    public float[] vert0 = [], vert1 = [], vert2 = [], vert3 = [], vert4 = [], vert5 = [], vert6 = [], vert7 = [];

    /// <summary>Working x of each body-line vertex, the value edits multiply.</summary>
    public float[] vert00 = [], vert01 = [], vert02 = [], vert03 = [], vert04 = [], vert05 = [], vert06 = [], vert07 = [];

    public int[] indexCV0 = [], indexCV1 = [], indexCV2 = [], indexCV3 = [], indexCV4 = [], indexCV5 = [], indexCV6 = [], indexCV7 = [], indexCVS = [];

    /// <summary>Initial x of the leading-cap lines (the centre line holds 0).</summary>
    public float[] vertCV0 = [], vertCV1 = [], vertCV2 = [], vertCV3 = [], vertCV4 = [], vertCV5 = [], vertCV6 = [], vertCV7 = [], vertCVS = [];

    /// <summary>Working x of the leading-cap lines.</summary>
    public float[] vertCV00 = [], vertCV01 = [], vertCV02 = [], vertCV03 = [], vertCV04 = [], vertCV05 = [], vertCV06 = [], vertCV07 = [], vertCV0S = [];

    /// <summary>Initial z steps of the first leading-cap line: entry k = z(k + 1) − z(k).</summary>
    public float[] vertCZ0 = [];

    public int[] indexCN0 = [], indexCN1 = [], indexCN2 = [], indexCN3 = [], indexCN4 = [], indexCN5 = [], indexCN6 = [], indexCN7 = [], indexCNS = [];

    /// <summary>Initial x of the trailing-cap lines (the centre line holds 0).</summary>
    public float[] vertCN0 = [], vertCN1 = [], vertCN2 = [], vertCN3 = [], vertCN4 = [], vertCN5 = [], vertCN6 = [], vertCN7 = [], vertCNS = [];

    /// <summary>Working x of the trailing-cap lines.</summary>
    public float[] vertCN00 = [], vertCN01 = [], vertCN02 = [], vertCN03 = [], vertCN04 = [], vertCN05 = [], vertCN06 = [], vertCN07 = [], vertCN0S = [];

    /// <summary>Initial z steps of the first trailing-cap line.</summary>
    public float[] vertCZN0 = [];

    /// <summary>Leading-cap width: the sum of factors applied at row −4, then their average.</summary>
    public float crCLV;

    /// <summary>Trailing-cap width: the sum of factors applied at row 64 rising or 63 falling, then their average.</summary>
    public float crCLN;

    /// <summary>How many factors were summed into <see cref="crCLV"/>.</summary>
    public float crNum;

    /// <summary>How many factors were summed into <see cref="crCLN"/>.</summary>
    public float crNumN;

    /// <summary>Preparation done.</summary>
    public bool st;

    /// <summary>The working vertices changed and wait for upload.</summary>
    public bool p;

    public MeshCollider3D? meshCol;

    /// <summary>Time of the last check for the editor creature.</summary>
    public double time;

    /// <summary>Time of the last upload by the per-frame step, shared by every body.</summary>
    public static double time20 { get; set; }

    /// <summary>Frames the per-frame step has run since preparation.</summary>
    public int numA;

    /// <summary>Bone root of an animated body; none on plain bodies.</summary>
    [Template] public Node? armature;

    /// <summary>Length has been applied once to an armature body.</summary>
    public bool dlCh;

    [Template] public SkinnedMeshRenderer? skinnedMesh;

    /// <summary>The mesh of a plain body.</summary>
    [Template] public PlainBodyMesh? mesh;

    // The tables grouped by region, filled with the fields above at preparation.
    private int[][] bodyIndex = [];
    private float[][] bodyInit = [];
    private float[][] bodyWork = [];
    private int[][] capVIndex = [];
    private float[][] capVInit = [];
    private float[][] capVWork = [];
    private int[][] capNIndex = [];
    private float[][] capNInit = [];
    private float[][] capNWork = [];

    // The length the vertex z of an armature body carry, relative to the mesh asset.
    private float armatureLength = 1f;

    [ResetStatics]
    private static void ResetStatics() => time20 = 0;
}
