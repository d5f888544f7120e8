using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend.Localization;

namespace Driftling.Game.Universe;

/// <summary>The flight's taps, approaches, close-up and steps back.</summary>
public sealed partial class ToPlanet
{
    /// <summary>A tap this close to a star or planet on screen, in pixels at a 720-pixel-high window, still takes it.</summary>
    public const float PickSlack = 26f;

    private const float ReferenceHeight = 720f;

    /// <summary>Where hidden button groups wait.</summary>
    private static readonly Vector2 HiddenGroup = new(-10000f, 0f);

    private void ReadTap()
    {
        Vector2 pointer = Input.MousePosition;
        if (Input.MouseDown(0))
        {
            posCos0 = pointer;
            pressed = true;
        }
        if (!Input.MouseUp(0) || !pressed)
        {
            return;
        }
        pressed = false;
        if (MathF.Abs(pointer.X - posCos0.X) >= TapSlack || MathF.Abs(pointer.Y - posCos0.Y) >= TapSlack)
        {
            return;
        }
        if (ShowSave.IsOnInterface(pointer) || Scene.Systems.Get<UiEvents>().IsOverUi(pointer))
        {
            return;
        }
        if (Pick(pointer) is { } target)
        {
            Klick(target);
        }
    }

    /// <summary>The star or planet under a screen point: the one the ray meets, else the nearest on screen within reach of the pointer.</summary>
    /// <remarks>A star in the overview is a few pixels across; a mouse should not have to land on it exactly.</remarks>
    public Node? Pick(Vector2 screen)
    {
        if (cam is null)
        {
            return null;
        }
        Physics3DWorld physics = Scene.Systems.Get<Physics3DWorld>();
        int mask = Layers.Mask(Layers.UniverseTap);
        if (physics.Raycast(cam.ScreenPointToRay(screen), TapReach, mask, out hit) && hit.Collider is { } collider)
        {
            return collider.Node;
        }
        float slack = PickSlack * Runtime.Platform.ScreenHeight / ReferenceHeight;
        Node? nearest = null;
        float best = slack * slack;
        foreach (Collider3D c in physics.Colliders)
        {
            if (c.Layer != Layers.UniverseTap || !c.IsActiveAndEnabled)
            {
                continue;
            }
            Vector3 onScreen = cam.WorldToScreenPoint(c.Node.Position);
            if (onScreen.Z <= cam.nearClip || onScreen.Z > TapReach)
            {
                continue;
            }
            float d = Vector2.DistanceSquared(new Vector2(onScreen.X, onScreen.Y), screen);
            if (d < best)
            {
                best = d;
                nearest = c.Node;
            }
        }
        return nearest;
    }

    private void ApproachStar(float dt)
    {
        MoveRig(pos, 3.55f, dt);
        universCam?.Enabled = false;
        Fov = Approach.Toward(Fov, 10f, 3.55f, dt);
        if (Fov < 10.5f)
        {
            faza1 = true;
            go = false;
            ShowGroup(ButtonsName, true);
            foreach (Planet system in Planet.planets)
            {
                system.ViewName();
            }
        }
    }

    private void ApproachPlanet(float dt)
    {
        if (pl is null || pl.GetComponent<World>() is not { } world)
        {
            go = false;
            return;
        }
        MoveRig(new Vector3(pl.Position.X, pl.Position.Y, rig?.Position.Z ?? 0f), 5.15f, dt);
        Fov = Approach.Toward(Fov, 5f, 3.55f, dt);
        if (!newSpawn)
        {
            newSpawn = true;
            ShowCloseUp(world.id);
        }
        if (Fov < 44f)
        {
            SetText(PlanetTextName, LocalizationUniverse.OrbitPosition(local, world.num));
            ShowGroup(Buttons2Name, true);
            ShowGroup(ButtonsName, false);
        }
    }

    /// <summary>The close-up's first frame: selects the slot, shows the level and experience, and builds the snapshot creature.</summary>
    private void ShowCloseUp(int planetId)
    {
        KeyValueStore store = Runtime.Store;
        // The slot is chosen before the snapshot creature is built, so that it shows this planet's creature.
        CreatureSlot.SelectPlanet(store, planetId);
        float experience = store.GetFloat(StoredKeys.Experience(planetId));
        int level = store.GetInt(StoredKeys.Level(planetId));
        SetText(LevelName, LocalizationUniverse.Level(local, Math.Max(1, level)));
        if (Scene.Find(ExperienceName)?.GetComponent<UiImage>() is { } bar)
        {
            bar.fillAmount = Maths.Clamp01(experience / (10f * level + 5f));
        }
        DropSnapshot();
        if (m is not null)
        {
            tempObj = Scene.Copy(m);
            tempObj.Name = SnapshotCreatureName;
            tempObj.Position = SnapshotPlace;
        }
        ScreenShoot();
    }

    /// <summary>The snapshot creature's name; not the player's "Monstr", whose stats would take and store the planet's progress.</summary>
    public const string SnapshotCreatureName = "MonstrSnapshot";

    /// <summary>Renders the empty picture at once, then the creature when its parts are built.</summary>
    public void ScreenShoot()
    {
        if (monstrCamera is null)
        {
            return;
        }
        Node shot = monstrCamera.Node;
        shot.Position = new Vector3(-9999f, 9999f, 0f);
        monstrCamera.RenderOnce();
        if (tempObj is not null)
        {
            CancelInvoke(Photo);
            Invoke(Photo, PhotoDelay);
        }
    }

    /// <summary>The second snapshot, taken once the creature stands built in front of the camera.</summary>
    public void Photo()
    {
        if (monstrCamera is null || !tempObj.Exists())
        {
            return;
        }
        Vector3 p = tempObj!.Position;
        monstrCamera.Node.Position = new Vector3(p.X, p.Y, p.Z - SnapshotDistance);
        monstrCamera.RenderOnce();
    }

    private void StepBack(float dt)
    {
        if (faza1)
        {
            MoveRig(posCam0, 4.55f, dt);
            Fov = Approach.Toward(Fov, 70f, 2.55f, dt);
            if (Fov > 59f)
            {
                faza1 = back = false;
                universCam?.Enabled = true;
                Saves?.tekStar = "";
                // An entry cut short leaves its star behind.
                starObj?.Remove();
                starObj = null;
            }
        }
        else if (!faza2 && !faza3 && !backf1 && !backf2)
        {
            Time.Scale = 1f;
            back = false;
            Runtime.LoadScene(SceneIndex.MainMenu);
        }
        else if (faza3 && Fov < 29f)
        {
            ShowGroup(ButtonsName, true);
            ShowGroup(Buttons2Name, false);
            go = false;
            MoveRig(SystemPlace, 7.15f, dt);
            Fov = Approach.Toward(Fov, 30f, 3.55f, dt);
            if (Fov > 28f)
            {
                back = false;
                DropSnapshot();
                Fov = 30f;
                newSpawn = false;
                SetText(PlanetTextName, "");
            }
        }
        else if (faza3 || backf1 || backf2)
        {
            go = faza3 = false;
            // A close-up that had just begun ends here too: its buttons must not follow the camera out.
            ShowGroup(Buttons2Name, false);
            SetText(PlanetTextName, "");
            if (backf1 && !backf2)
            {
                LeaveStageTwo(dt);
            }
            else
            {
                LeaveStageOne(dt);
            }
        }
    }

    private void LeaveStageOne(float dt)
    {
        backf2 = true;
        Fov = Approach.Toward(Fov, 100f, 3.55f, dt);
        if (Fov <= 95f)
        {
            return;
        }
        SetText(StarSystemTextName, "");
        backf2 = false;
        backf1 = true;
        Fov = 1.2f;
        rig?.Position = posPl;
        rig?.LocalEulerAngles = tempPow;
        tilt?.LocalEulerAngles = pow0;
        view?.ClearCopies();
        // The camera is outside every system again, at the star.
        Saves?.tekStar = "";
        ShowGroup(ButtonsName, true);
    }

    private void LeaveStageTwo(float dt)
    {
        Fov = Approach.Toward(Fov, 10f, 3.55f, dt);
        if (Fov <= 9.5f)
        {
            return;
        }
        backf1 = back = false;
        faza1 = true;
        starObj?.Remove();
        starObj = null;
    }

    private void DropSnapshot()
    {
        tempObj?.Remove();
        tempObj = null;
        CancelInvoke(Photo);
    }

    private void MoveRig(Vector3 target, float speed, float dt)
    {
        if (rig is { } r)
        {
            r.Position = Approach.Toward(r.Position, target, speed, dt);
        }
    }

    private void SetText(string name, string text)
    {
        if (Scene.Find(name)?.GetComponent<UiText>() is { } label)
        {
            label.Text = text;
        }
    }

    /// <summary>Shows a button group at its place, or sends it out of view.</summary>
    private void ShowGroup(string name, bool shown)
    {
        if (Scene.Find(name) is { } group)
        {
            group.Rect().AnchoredPosition = shown ? Vector2.Zero : HiddenGroup;
        }
    }
}
