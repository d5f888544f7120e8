using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Body;

namespace Driftling.Game.Editor;

/// <summary>The editing state of a part placed on the editor creature.</summary>
public sealed partial class Cube
{
    /// <summary>Upgrade level, 1 to <see cref="maxLvl"/>; 0 is read as 1 at creation.</summary>
    [Template] public int level;

    /// <summary>The z angle of <see cref="child"/> in degrees; 0 is read as 90 at creation.</summary>
    [Template] public float pow;

    /// <summary>Index of the part in the editor's part list.</summary>
    [Template] public int numder;

    /// <summary>This copy leads its mirrored pair.</summary>
    [Template] public bool glav = true;

    /// <summary>The mirror twin.</summary>
    [Template] public Node? child0;
    [Template] public bool nagatie;
    [Template] public bool telo;
    [Template] public bool trigger;
    [Template] public bool teloFund;
    public bool red;
    [Template] public bool redCvet;
    [Template] public bool razmesh;
    [Template] public bool byuing = true;
    [Template] public bool good = true;
    [Template] public bool nodnk;
    [Template] public bool minus;
    [Template] public Vector3 lastPos;
    [Template] public Vector3 lastRot;
    [Template] public int layerNum;
    public int loo = -1;
    public bool bro;
    public bool init;
    [Template] public int monstMater;
    [Template] public Vector3 pos0;
    public Vector3 posCurcor0;
    public Vector3 v;
    public float a;
    public float b;
    public float c;
    public Vector3 vForce;
    public float force;
    public float p;
    public Vector3 pov;
    public Vector3 aa;
    public bool prit;
    [Template] public Vector3 dir;
    [Template] public bool childN;
    public Vector3 temp;
    public Vector3 tempScale;
    public Vector3 tempVector = Vector3.Zero;
    public Body3D? rig;
    public Node? trans;
    public Camera? cam;
    public ChastiTela? chasti;
}
