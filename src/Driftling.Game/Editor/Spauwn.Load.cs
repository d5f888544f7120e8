using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;

namespace Driftling.Game.Editor;

/// <summary>The slot load: progress, balance and body from the store, the default creature, and the delayed restore of the stored parts.</summary>
public sealed partial class Spauwn
{
    /// <summary>The default creature of an empty slot: its tail (catalogue entry 1) under the body and its eye (entry 0) on the face.</summary>
    public static readonly (int Entry, Vector3 Position, float Scale) DefaultTail = (1, new Vector3(0f, -1.35f, 0f), 0.5f);
    public static readonly (int Entry, Vector3 Position, float Scale) DefaultEye = (0, new Vector3(0f, 0f, -1.7f), 0.6f);

    /// <summary>Both default parts are turned so.</summary>
    public static readonly Vector3 DefaultTurn = new(270f, 90f, 0f);

    /// <summary>A restored part is made here, away from the creature, before it takes its stored pose.</summary>
    private static readonly Vector3 RestoreSpot = new(100f, 1f, 0f);

    /// <summary>The gauges of experience and hit points.</summary>
    public const string ExperienceGauge = "LevelObj";

    private CreatureSave? stored;

    /// <summary>Reads the slot's progress and body into the editor and places the default creature when the slot is empty.</summary>
    public void Start2()
    {
        chasti ??= Scene.Find(ChangeMaterial.CatalogueName)?.GetComponent<ChastiTela>();
        chasti?.Init();
        KeyValueStore store = Runtime.Store;
        planet = store.GetInt(StoredKeys.Planet);
        exp = store.HasKey(StoredKeys.Experience(planet)) ? store.GetFloat(StoredKeys.Experience(planet)) : 0f;
        if (store.HasKey(StoredKeys.Level(planet)))
        {
            level = store.GetInt(StoredKeys.Level(planet));
        }
        else
        {
            level = 1;
            store.SetInt(StoredKeys.Level(planet), level);
        }
        string dnaKey = StoredKeys.Dna(planet);
        if (store.HasKey(dnaKey))
        {
            dnk = MathF.Round(store.GetFloat(dnaKey), MidpointRounding.ToEven);
        }
        else
        {
            dnk = planet == CreatureSlot.Online ? OnlineStartDna : StartDna;
            store.SetFloat(dnaKey, dnk);
        }
        EditorLabels.Set(Scene, EditorLabels.Level, EditorNumbers.Text(level));
        RamVelichina.level = level;
        Scene.Find(ExperienceGauge)?.GetComponent<RamVelichina>()?.Velichina(exp);
        ShowBalance(Scene);
        Scene.Find(Cube.HpGauge)?.GetComponent<RamVelichina>()?.Velichina(BaseHp(level));
        tt = chasti?.Count ?? 0;

        var limits = new CatalogueLimits(tt, chasti?.materialTelo.Length ?? 0, chasti?.materialChasti.Length ?? 0);
        stored = CreatureSave.Read(store, planet, limits);
        LoadBody(store);
        if (!stored.HasCreature)
        {
            PlaceDefault(DefaultTail);
            PlaceDefault(DefaultEye);
        }
        Invoke(RespDet, RestoreDelay);
    }

    private void LoadBody(KeyValueStore store)
    {
        float length = stored!.HasCreature ? stored.Length : DefaultLength;
        MonstrChange? shaper = GetComponent<MonstrChange>();
        Scene.Find(AllObjects.LengthSlider)?.GetComponent<Slider>()?.SetValueWithoutNotify(length);
        if (shaper is not null)
        {
            shaper.DlinaChange(length);
            shaper.dl0 = length;
            shaper.dl = length;
        }
        for (int num = 1; num <= CreatureSave.WidthPoints; num++)
        {
            string key = StoredKeys.BodyWidth(num, planet);
            if (!store.HasKey(key))
            {
                store.SetFloat(key, 1f);
            }
            // A width the save could not use (0, or out of range) leaves the point as modelled.
            float sc = stored.Widths[num - 1] is > 0f and var w ? w : 1f;
            if (Scene.Find(NewSpawn.ControlPointPrefix + num)?.GetComponent<Number>() is { } point)
            {
                point.sc = sc;
                point.sc0 = sc;
                point.SetA();
            }
            if (shaper is not null)
            {
                shaper.r[num - 1] = sc;
                shaper.r0[num - 1] = sc;
            }
            ShirinaS(sc, num);
        }
        shaper?.SmenaMateriala(stored.Skin);
    }

    /// <summary>Applies width factor <paramref name="r"/> at control point <paramref name="num"/> to the editor body.</summary>
    public void ShirinaS(float r, int num)
    {
        Number? point = Scene.Find(NewSpawn.ControlPointPrefix + num)?.GetComponent<Number>();
        BodyDeformer? deformer = Scene.Find(MonstrChange.BodyDeformerName)?.GetComponent<BodyDeformer>();
        if (point is not null && deformer is not null)
        {
            deformer.Deform(point.a, r);
        }
    }

    // A default part is a bought part like any restored one, and adds its bonuses to the gauges.
    private void PlaceDefault((int Entry, Vector3 Position, float Scale) part)
    {
        if (chasti is null || part.Entry >= chasti.obj.Length)
        {
            return;
        }
        Node copy = Scene.Copy(chasti.obj[part.Entry], rod);
        copy.LocalPosition = part.Position;
        copy.LocalEulerAngles = DefaultTurn;
        copy.LocalScale = new Vector3(part.Scale);
        Paint(copy, copy.GetComponent<Cube>()!.MaterialNum);
        Cube cube = copy.GetComponent<Cube>()!;
        cube.Velichin(true);
        DietCount.Apply(cube, 1);
        AllObjects.Addd(copy);
    }

    // Each colour slot of a part takes its material through the card's painter, the twin included.
    private void Paint(Node part, int[] materials)
    {
        Svoictva? panel = Scene.Find(Svoictva.ObjectName)?.GetComponent<Svoictva>();
        if (panel is null)
        {
            return;
        }
        panel.obj = part;
        int[] chosen = (int[])materials.Clone();
        for (int k = 0; k < chosen.Length && k < Cube.ColourSlots; k++)
        {
            panel.SmenaMater(chosen[k], k + 1);
        }
    }

    /// <summary>Restores every stored part, drops any press of this frame, and switches the save on.</summary>
    public void RespDet()
    {
        if (chasti is not null && stored is not null)
        {
            for (int t = 0; t < tt; t++)
            {
                Resp(t + 1, chasti.obj[t]);
            }
        }
        MouseButton.push = false;
        Restored = true;
        if (MainCameraSave() is { } save)
        {
            save.Enabled = true;
        }
    }

    private AllObjects? MainCameraSave() => Scene.FindComponents<AllObjects>(includeInactive: true).FirstOrDefault();

    /// <summary>Restores the stored copies of part type <paramref name="id"/> from its editor template.</summary>
    public void Resp(int id, Node template)
    {
        if (stored is null)
        {
            return;
        }
        foreach (SavedPart part in stored.Parts)
        {
            if (part.Id != id)
            {
                continue;
            }
            pow = part.Turn;
            o = Scene.Copy(template);
            Cube cube = o.GetComponent<Cube>()!;
            DietCount.Apply(cube, 1);
            o.Position = RestoreSpot;
            o.SetParent(rod);
            cube.New0(part.Level);
            Paint(o, part.Materials);
            CubeC.obj0 = o;
            cube.child?.LocalEulerAngles = Cube.RestTurn with { Z = pow };
            cube.pow = pow;
            cube.Velichin(true);
            o.LocalScale = part.Scale;
            o.LocalEulerAngles = part.Rotation;
            o.LocalPosition = part.Position;
            if (cube.rig is { } body)
            {
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
            }
            cube.Settled = true;
            AllObjects.Addd(o);
        }
    }
}
