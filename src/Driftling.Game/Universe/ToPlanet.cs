using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend.Ads;
using Driftling.Game.Frontend.Localization;

namespace Driftling.Game.Universe;

/// <summary>The flight controller on the main camera: turns taps into flights to a star, into its system and to a planet's close-up, and back out one level at a time.</summary>
/// <remarks>
/// The camera hangs under a tilt pivot, which hangs under the camera rig. Flights move the rig and zoom with the
/// field of view; every motion is an <see cref="Approach"/>. The states, by flags: overview (none); approaching a
/// star (<see cref="go"/>); at a star (<see cref="faza1"/>); entering its system (<see cref="faza1"/> and
/// <see cref="go"/>); the view zooming in (<see cref="faza2"/>); the system view (<see cref="faza3"/>); a planet's
/// close-up (<see cref="faza3"/> and <see cref="go"/>); leaving the system (<see cref="back"/> with
/// <see cref="backf2"/>, then <see cref="backf1"/>); any other step back (<see cref="back"/>).
/// </remarks>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1708", Justification = "The flight's flags and its operations keep the game's own names: go and Go(), back and Back().")]
public sealed partial class ToPlanet : Component
{
    /// <summary>Where the star-system view sits; the rig jumps here to show it.</summary>
    public static readonly Vector3 SystemPlace = new(4500f, 0f, 40f);

    /// <summary>A release this close to its press, in pixels along each axis, is a tap.</summary>
    public const float TapSlack = 5f;

    /// <summary>How far a tap ray reaches.</summary>
    public const float TapReach = 5000f;

    /// <summary>Where the snapshot creature waits, far from everything the main camera sees.</summary>
    public static readonly Vector3 SnapshotPlace = new(40000f, 0f, 0f);

    /// <summary>How far the snapshot camera stands in front of the creature.</summary>
    public const float SnapshotDistance = 15f;

    /// <summary>The second picture waits this long for the creature's parts to be built.</summary>
    public const float PhotoDelay = 1f;

    public const string ButtonsName = "Buttons";
    public const string Buttons2Name = "Buttons2";
    public const string StarSystemTextName = "StarSystemText";
    public const string PlanetTextName = "PlanetText";
    public const string LevelName = "Level";
    public const string ExperienceName = "ImageExp";

    /// <summary>The current target: a star system of the universe or a planet of the view.</summary>
    [Template] public Node? pl;

    /// <summary>The rig's flight target: the target's x and y at the tap, the rig's own z.</summary>
    public Vector3 pos;

    public bool go;
    public bool faza1;
    public bool faza2;
    public bool faza3;
    public bool back;
    public bool backf2;
    public bool backf1;

    /// <summary>The close-up's snapshot is made; the planets hold still.</summary>
    public bool newSpawn;

    /// <summary>The rig's position at the scene's start.</summary>
    public Vector3 pos0;
    public Vector3 posCam0;

    /// <summary>The rig's position, and the rig's and the tilt pivot's rotations, as the camera switched into a system.</summary>
    public Vector3 posPl;
    public Vector3 tempPow;
    public Vector3 pow0;

    /// <summary>The star shown while entering a system, and its copy.</summary>
    [Template] public Node? star;
    public Node? starObj;

    /// <summary>The snapshot creature's template, built from the current slot when copied, and its copy.</summary>
    [Template] public Node? m;
    public Node? tempObj;

    /// <summary>Renders the snapshot into the texture the close-up shows.</summary>
    [Template] public Camera? monstrCamera;

    /// <summary>The pointer at the last press.</summary>
    public Vector2 posCos0;

    public RaycastHit3D hit;

    public int local;

    /// <summary>The idle turn, switched off while the camera is away from the overview.</summary>
    [Template] public UniversCam? universCam;

    /// <summary>The star-system view.</summary>
    [Template] public Universe.StarSystem? view;

    /// <summary>How many of the player's own taps and back presses there have been; a saves-list flight gives way to them.</summary>
    public int Interruptions { get; private set; }

    /// <summary>The saves list on "Planets".</summary>
    public PlanetsSort? Saves { get; private set; }

    private Camera? cam;
    private Node? rig;
    private Node? tilt;
    private bool pressed;

    private float Fov
    {
        get => cam?.fieldOfView ?? 0f;
        set => cam?.fieldOfView = value;
    }

    protected override void Start()
    {
        BannerAds.DontView();
        local = UiLanguage.Read(Runtime.Store);
        cam = GetComponent<Camera>();
        tilt = Node.Parent;
        rig = tilt?.Parent;
        pos0 = posCam0 = rig?.Position ?? Vector3.Zero;
        pos = pl?.Position ?? pos0;
        newSpawn = false;
        Saves = Scene.Find(PlanetsSort.ObjectName)?.GetComponent<PlanetsSort>();
        view ??= Scene.Find(Universe.StarSystem.ObjectName)?.GetComponent<Universe.StarSystem>();
    }

    protected override void Step()
    {
        float dt = Time.Delta;
        ReadTap();
        if (back && !(go && faza2))
        {
            StepBack(dt);
            return;
        }
        if (go)
        {
            if (!faza1 && !faza2 && !faza3)
            {
                ApproachStar(dt);
            }
            if (faza1)
            {
                EnterSystem();
            }
        }
        if (faza2 && go)
        {
            Fov = Approach.Toward(Fov, 25f, 3.55f, dt);
            if (Fov < 31f)
            {
                go = faza1 = faza2 = false;
                faza3 = true;
            }
        }
        if (faza3 && go)
        {
            ApproachPlanet(dt);
        }
    }

    /// <summary>Aims the flight at a star system or a planet; during a planet's close-up, departs to the tapped planet.</summary>
    public void Klick(Node obj0) => Klick(obj0, fromPlayer: true);

    /// <summary>As <see cref="Klick(Node)"/>; a saves-list row aims without counting as the player's own tap.</summary>
    public void Klick(Node obj0, bool fromPlayer)
    {
        if (fromPlayer)
        {
            Interruptions++;
        }
        pl = obj0;
        pos = new Vector3(obj0.Position.X, obj0.Position.Y, rig?.Position.Z ?? 0f);
        if (faza3 && go && obj0.GetComponent<World>() is not null)
        {
            Go();
            return;
        }
        go = true;
    }

    /// <summary>The departure to the target planet: stores the slot and the visit record, then opens the editor for an empty slot or the planet.</summary>
    public void Go()
    {
        if (pl?.GetComponent<World>() is not { } world || view is null)
        {
            return;
        }
        KeyValueStore store = Runtime.Store;
        CreatureSlot.SelectPlanet(store, world.id);
        PlanetVisit.Write(store, view.idSystem, world.num, world.id, Runtime.Platform.LocalNow);
        Time.Scale = 1f;
        Runtime.LoadScene(CreatureSlot.HoldsCreature(store, world.id) ? SceneIndex.Planet : SceneIndex.Editor);
    }

    /// <summary>The back button: starts one step back.</summary>
    public void Back2()
    {
        Interruptions++;
        if (faza1 && !(go && faza2))
        {
            foreach (Planet system in Planet.planets)
            {
                system.DestroyName();
            }
        }
        back = true;
        newSpawn = false;
        DropSnapshot();
    }

    /// <summary>Aims the flight at the rig's start; nothing in the map calls it.</summary>
    public void Back()
    {
        pos = pos0;
        go = true;
        newSpawn = false;
    }

    /// <summary>One frame of entering the target star's system.</summary>
    public void EnterSystem()
    {
        float dt = Time.Delta;
        if (!starObj.Exists() && star is not null && pl is not null)
        {
            starObj = Scene.Copy(star, pl.Position, Quaternion.Identity);
            starObj.LocalScale = new Vector3(0.1f);
            starObj.Rotation = Node.Rotation;
        }
        MoveRig(pos, 10.15f, dt);
        universCam?.Enabled = false;
        Fov = Approach.Toward(Fov, 0f, 1.55f, dt);
        if (Fov >= 1.2f || pl?.GetComponent<Planet>() is not { } system)
        {
            return;
        }
        view?.Generate(system.idPlanets);
        view?.idSystem = system.id;
        Fov = 120f;
        posPl = rig?.Position ?? Vector3.Zero;
        rig?.Position = SystemPlace;
        Saves?.tekStar = system.str;
        faza1 = false;
        faza2 = true;
        tempPow = rig?.LocalEulerAngles ?? Vector3.Zero;
        pow0 = tilt?.LocalEulerAngles ?? Vector3.Zero;
        rig?.LocalRotation = Quaternion.Identity;
        tilt?.LocalRotation = Quaternion.Identity;
        SetText(StarSystemTextName, LocalizationUniverse.StarSystem(local, system.str));
    }
}
