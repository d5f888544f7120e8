using System.Collections;
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Online;
using Driftling.Game.Play;
using Driftling.Game.Play.Parts;

namespace Driftling.Game.Body;

/// <summary>Builds an online creature on every peer from two kinds of buffered call that its owner sends once.</summary>
/// <remarks>
/// The owner's copy reads the online slot's save and sends "ParametriTela" (length, widths, skin) and then one
/// "ChastTela" per saved part copy; every copy of the creature, the sender's too, builds from those calls.
/// Everything in a call comes from another peer, so each value is checked before it is used: a bad body value
/// keeps the modelled body, a bad part is dropped, and every peer drops the same parts because every peer gets
/// the same calls in the same order. The parts of one creature may cost <see cref="PeerPart.PriceCap"/> DNA points in all.
/// </remarks>
public sealed partial class NewSpawnNet : BodyBuilder
{
    /// <summary>At most this many part calls are looked at per creature; later ones are dropped.</summary>
    public const int MostPartCalls = 128;

    /// <summary>The body is built here, away from the arena, and then put back.</summary>
    private static readonly Vector3 BuildSpot = new(0f, 1.62f, 0f);

    /// <summary>The swim clip of an online body plays at this speed.</summary>
    private const float SwimClipSpeed = 0.5f;

    private const float RightSideFrom = 0.1f;
    private const float StraightAngle = 90f;
    private const float MirrorTurn = 180f;
    private const int FramesBeforePortrait = 3;
    private const float PortraitDelay = 1f;

    /// <summary>The creature's stats, tested for the local player.</summary>
    [Template] public Specifications? spec;

    /// <summary>Running sum of the prices of the parts this copy has accepted; never reset.</summary>
    public int dnk;

    /// <summary>A body call has been taken: later ones are ignored.</summary>
    public bool bodyBuilt;

    /// <summary>The owner's copy has sent its body.</summary>
    public bool sent;

    private int partCalls;

    private protected override bool HangsOnBones => skelet.Count > 0 && skelet[0] is not null;

    private protected override bool DropsSolidColliders => true;

    protected override void Awake()
    {
        chasti ??= Scene.Find(ChangeMaterial.CatalogueName)?.GetComponent<ChastiTela>();
        spec ??= GetComponent<Specifications>();
    }

    // The sender step: once, on the owner's copy, at its first physics step after the binding switched it on.
    protected override void FixedStep()
    {
        if (sent || chasti is null || spec is not { isLocalPlayer: true })
        {
            return;
        }
        sent = true;
        chasti.Init();
        chasti.GameInit();
        Yad.en = false;
        Strela.en = false;
        Ship.en = false;
        Razriad.en = false;
        KeyValueStore store = Runtime.Store;
        planet = store.GetInt(StoredKeys.Planet);
        tt = chasti.Count;
        var limits = new CatalogueLimits(tt, chasti.materialTelo.Length, chasti.materialChasti.Length);
        Send(CreatureSave.Read(store, planet, limits));
    }

    private void Send(CreatureSave save)
    {
        if (Runtime.GetService<IRoom>() is not { } room || chasti is null)
        {
            return;
        }
        float[] widths = new float[CreatureSave.WidthPoints + 1];
        save.Widths.CopyTo(widths, 1);
        room.CallAll(Node, nameof(ParametriTela), true, save.HasCreature ? save.Length : NewSpawn.EmptyLength, widths, save.Skin);
        spec?.ColiderResize();
        foreach (SavedPart part in save.Parts.OrderBy(static p => p.Id))
        {
            ChangeMaterial? template = chasti.obj[part.Id - 1].GetComponent<ChangeMaterial>();
            float adj = StraightAngle - part.Turn;
            if (part.Position.X > RightSideFrom)
            {
                adj = -adj;
            }
            var turn = new Vector3(part.Rotation.X + adj, part.Rotation.Y, part.Rotation.Z);
            // The x scale travels doubled, as every copy of the game expects it.
            var scale = new Vector3(2f * part.Scale.X, part.Scale.Y, part.Scale.Z);
            room.CallAll(Node, nameof(ChastTela), true, part.Id - 1, ColoursOf(part.Materials, template), part.Position, turn, scale, part.Mirrored, part.Level);
        }
    }

    /// <summary>The body call, only from the creature's own player: length <paramref name="dls0"/>, widths 1 to 6 in <paramref name="tempFl0"/> (entry 0 unused), skin <paramref name="mat0"/>.</summary>
    [RoomCall(RoomSender.Creator)]
    public void ParametriTela(float dls0, float[] tempFl0, int mat0)
    {
        if (bodyBuilt || chasti is null)
        {
            return;
        }
        bodyBuilt = true;
        chasti.Init();
        chasti.GameInit();
        (float length, float[] widths, int skin) = PeerBody.Check(dls0, tempFl0, mat0, chasti.materialTelo.Length);
        numMater = skin;
        specs = spec ?? GetComponent<Specifications>();
        telo ??= Node.FindDeep(NewSpawn.BodyDeformerName);
        deformer = telo?.GetComponent<BodyDeformer>();
        controls = Node.FindDeep(NewSpawn.ControlGroupName);

        Vector3 at = Node.Position;
        Node.Position = BuildSpot;
        dl = length;
        Shape(length, widths);
        if (GetComponent<MeshCollider3D>() is { } rootMesh && deformer?.q is { } shaped)
        {
            rootMesh.mesh = shaped;
            rootMesh.Enabled = false;
            rootMesh.Enabled = true;
        }
        Paint(skin);
        Node.LocalScale = Vector3.One;
        if (specs is not null)
        {
            specs.sc0 = specs.sc00 = specs.sc000 = Vector3.One;
        }
        controls?.RemoveNow();
        controls = null;
        Enabled = false;
        Node.Position = at;
        deformer?.Enabled = true;
        specs?.ColiderResize();
        if (specs is { isLocalPlayer: true } && Node.ActiveInHierarchy)
        {
            StartRoutine(Portrait());
        }
    }

    /// <summary>Starts the portrait of the local creature.</summary>
    public void RendText() => StartRoutine(Portrait());

    private void Shape(float length, float[] widths)
    {
        Dlina(length);
        GetComponent<Animator>()?.Speed = SwimClipSpeed;
        deformer?.Reset();
        for (int i = 1; i <= CreatureSave.WidthPoints; i++)
        {
            if (widths[i] != 0f)
            {
                ShirinaS(widths[i], i);
            }
        }
        deformer?.Sred();
        Dlina(length);
        deformer?.ReColc();
        CentreBox();
    }

    private void Paint(int skin)
    {
        NewSpawn.comb = true;
        if (telo is not null && chasti?.Skin(skin) is { } material)
        {
            PartRenderers.SetMaterial(telo, material);
        }
        if (specs is not null && chasti is not null)
        {
            specs.color = chasti.TintOf(skin);
        }
        if (GetComponent<ChangeMaterial>() is { } rootRecord)
        {
            rootRecord.materials[0] = skin;
            rootRecord.numRodMater = skin;
        }
    }

    // The portrait camera looks at the creature once and the HUD shows what it saw.
    private IEnumerator Portrait()
    {
        for (int i = 0; i < FramesBeforePortrait; i++)
        {
            yield return null;
        }
        yield return Wait.Seconds(PortraitDelay);
        if (Scene.Find(RoomObjects.PortraitCamera)?.GetComponent<Camera>() is not { } camera)
        {
            yield break;
        }
        Vector3 p = Node.Position;
        camera.Node.Position = new Vector3(p.X, p.Y, camera.Node.Position.Z);
        camera.Node.LocalRotation = Node.LocalRotation;
        camera.RenderOnce();
        Scene.Find(RoomObjects.PortraitImage)?.GetComponent<UiRawImage>()?.Enabled = true;
    }
}
