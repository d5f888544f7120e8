using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;
using Driftling.Game.Online;
using Driftling.Game.World;

namespace Driftling.Game.Play.Parts;

/// <summary>The eye controller on a creature root: turns the pupils toward what the eyes see, and puts the creature to sleep far from the player.</summary>
/// <remarks>
/// The update queue steps one controller a frame, so each step eases the pupils by one frame's time. A creature
/// sleeps while its squared distance to the reference reaches 210 times its linear scale: asleep it has no body
/// interpolation, no sight, no pupil movement and, in single play, no tail or accelerator beat.
/// </remarks>
public sealed class Glaz0 : Component, IQueueStep
{
    /// <summary>A creature is awake while its squared distance to the reference is below this times its scale.</summary>
    public const float WakeDistanceSquaredPerScale = 210f;

    /// <summary>How far the pupils look off centre, before the eye's own travel factor.</summary>
    public const float PupilOffset = 0.08f;

    /// <summary>The object the eyes follow, and its position at the last step.</summary>
    public Node? obj;

    public Vector3 objPos;

    /// <summary>The creature the set-up is based on: "Monstr" when unset, this creature itself online.</summary>
    [Template] public Node? rod0;

    /// <summary>A target is being followed.</summary>
    public bool sled;

    /// <summary>Length of the wanted pupil offset.</summary>
    public float r = PupilOffset;

    /// <summary>The creature is awake (near the reference); the part records and the tail driver read it.</summary>
    public bool activ = true;

    /// <summary>The creature's eyes; each adds itself at its start.</summary>
    public List<Glaz> gl = [];

    /// <summary>The creature's tail and accelerator driver, which hands itself over at its start.</summary>
    public Peredvig0? pered;

    /// <summary>Objects now in sight, in order of entry.</summary>
    public List<Node> gameObj = [];

    /// <summary>The followed object.</summary>
    public Node? sledObj;

    /// <summary>An optional sight zone on the root; the eyes' own zones register themselves as sensors.</summary>
    [Template] public Node? objSled;

    /// <summary>The creature's body animator; the root's own when unset.</summary>
    [Template] public Animator? anim;

    /// <summary>A creature of the main menu's backdrop, which sleeps by its distance to the camera.</summary>
    [Template] public bool menu;

    /// <summary>The wanted pupil offset, and the current one eased toward it; z stays 0.</summary>
    public Vector3 sdvig0;

    public Vector3 sdvig;

    /// <summary>The controller has been registered with the update queue.</summary>
    public bool init;

    /// <summary>The eyes' sight zones.</summary>
    public readonly List<GlazaSled> sensors = [];

    // How many colliders of each seen object are inside the sight zones, so an object leaves only with its last one.
    private readonly Dictionary<Node, int> inSight = [];
    private Specifications? spec;
    private Body2D? rig;

    /// <summary>The reference that creatures sleep by: the player's creature, the menu camera, or the local creature online.</summary>
    public static Node? monstr { get; set; }

    [ResetStatics]
    private static void ResetStatics() => monstr = null;

    protected override void OnEnable()
    {
        Register();
        activ = true;
    }

    protected override void Start()
    {
        sled = false;
        sdvig0 = Vector3.Zero;
        rig = GetComponent<Body2D>();
        anim ??= GetComponent<Animator>();
        if (GetComponent<ChangeMaterial>() is { decorBot: true })
        {
            Remove();
        }
        rod0 ??= Scene.Find(Specifications.PlayerName);
        if (rod0?.GetComponent<Specifications>() is { multiplayer: true })
        {
            // Online the reference is the local creature, which its binding also writes once it is known.
            rod0 = Node;
            if (LocalGamer.localGameObject.Exists())
            {
                monstr = LocalGamer.localGameObject;
            }
        }
        else if (menu)
        {
            monstr = MainCamera.Find(Scene)?.Node;
        }
        else
        {
            monstr = Scene.Find(Specifications.PlayerName);
        }
        activ = true;
        spec = GetComponent<Specifications>();
        if (init || (rod0 is not null && rod0.Name != Specifications.PrototypeName))
        {
            init = true;
            Register();
        }
        r = PupilOffset;
        if (Runtime.Store.GetInt(StoredKeys.Planet) == CreatureSlot.Runner)
        {
            Enabled = false;
        }
    }

    /// <summary>Forgets every seen object and the target.</summary>
    public void Dis()
    {
        gameObj.Clear();
        inSight.Clear();
        sled = false;
        sdvig0 = Vector3.Zero;
    }

    /// <summary>One look round, run by the update queue: eases the pupils and switches sleep by the distance to the reference.</summary>
    public void Update0()
    {
        if (sled)
        {
            Ugl();
        }
        sdvig = new Vector3(MoveToward(new Vector2(sdvig.X, sdvig.Y), new Vector2(sdvig0.X, sdvig0.Y), Time.Delta), 0f);
        if (!monstr.Exists())
        {
            return;
        }
        Vector3 me = Node.Position;
        Vector2 offset = new(monstr.Position.X - me.X, monstr.Position.Y - me.Y);
        float scale = MathF.Abs(Node.LocalScale.X);
        if (offset.LengthSquared() < WakeDistanceSquaredPerScale * scale)
        {
            StayAwake();
        }
        else
        {
            FallAsleep();
        }
    }

    /// <summary>Points the wanted pupil offset at the target; a target exactly at the creature centres the pupils.</summary>
    public void Ugl()
    {
        Vector3 me = Node.Position;
        var toTarget = new Vector2(objPos.X - me.X, objPos.Y - me.Y);
        Vector2 look = Maths.SafeNormalize(toTarget) * r;
        sdvig0 = new Vector3(look, 0f);
    }

    /// <summary>An object came into sight.</summary>
    public void Enter(Node other)
    {
        if (other == Node || other.Root == Node)
        {
            return;
        }
        inSight.TryGetValue(other, out int colliders);
        inSight[other] = colliders + 1;
        if (colliders > 0)
        {
            return;
        }
        gameObj.Remove(other);
        gameObj.Add(other);
        if (!sled)
        {
            Follow(other);
        }
    }

    /// <summary>An object left sight: the next one seen is followed, or none.</summary>
    public void Exit(Node other)
    {
        if (!inSight.TryGetValue(other, out int colliders))
        {
            return;
        }
        if (colliders > 1)
        {
            inSight[other] = colliders - 1;
            return;
        }
        inSight.Remove(other);
        gameObj.Remove(other);
        if (other != sledObj)
        {
            return;
        }
        gameObj.RemoveAll(static n => !n.Exists());
        if (gameObj.Count == 0)
        {
            sled = false;
            sledObj = null;
            sdvig0 = Vector3.Zero;
        }
        else
        {
            Follow(gameObj[0]);
        }
    }

    // Moves at most the step's length toward the goal; a zero step or gap stays put.
    private static Vector2 MoveToward(Vector2 from, Vector2 goal, float maxStep)
    {
        Vector2 gap = goal - from;
        float length = gap.Length();
        return length <= maxStep ? goal : from + gap / length * maxStep;
    }

    private void Follow(Node target)
    {
        sledObj = target;
        obj = target;
        objPos = target.Position;
        sled = true;
    }

    private void StayAwake()
    {
        if (sled && obj.Exists())
        {
            objPos = obj.Position;
        }
        else
        {
            sled = false;
        }
        if (activ)
        {
            return;
        }
        SetInterpolation(true);
        foreach (Glaz eye in gl)
        {
            eye.Enabled = true;
        }
        if (pered is not null)
        {
            pered.Enabled = true;
        }
        activ = true;
        Dis();
        SetSensors(true);
    }

    private void FallAsleep()
    {
        sled = false;
        sdvig0 = Vector3.Zero;
        if (!activ)
        {
            return;
        }
        sledObj = null;
        SetInterpolation(false);
        SetSensors(false);
        foreach (Glaz eye in gl)
        {
            eye.Enabled = false;
        }
        if (pered is not null && spec is not { multiplayer: true })
        {
            pered.Enabled = false;
            pered.animSpeed = 0f;
            if (anim is not null)
            {
                anim.Speed = 0f;
            }
            foreach (Hvost tail in pered.hvost)
            {
                tail.AnimSpeed(0f);
            }
            pered.StopPerForce();
        }
        activ = false;
    }

    private void SetInterpolation(bool on)
    {
        if (rig is not null)
        {
            rig.Interpolate = on;
        }
    }

    private void SetSensors(bool on)
    {
        objSled?.SetActive(on);
        foreach (GlazaSled sensor in sensors)
        {
            if (sensor.Exists())
            {
                sensor.Node.SetActive(on);
            }
        }
    }

    private void Register()
    {
        if (init && Ochered.ochered is { } queue)
        {
            queue.glaz02.Add(this, once: true);
        }
    }
}
