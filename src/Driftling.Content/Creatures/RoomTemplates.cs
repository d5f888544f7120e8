using System.Numerics;
using Driftling.Content.Sounds;
using Driftling.Content.World;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;
using Driftling.Game.Online;
using Driftling.Game.Play;
using Driftling.Game.Play.Feedback;
using Driftling.Game.Play.Parts;

namespace Driftling.Content.Creatures;

/// <summary>The templates a room creates over the network: a player's input object and creature, the death puff and the meat.</summary>
public static class RoomTemplates
{
    /// <summary>The name label floats this far above the creature's centre, clear of a mouth part that points up.</summary>
    public const float LabelHeight = 2.6f;

    /// <summary>The name label stands this far toward the camera, in front of every part, so none cuts through it.</summary>
    private const float LabelDepth = -3f;

    private const float LabelSize = 0.55f;

    private static readonly Lazy<IReadOnlyDictionary<string, Node>> Made = new(static () => new Dictionary<string, Node>
    {
        [RoomObjects.InputTemplate] = Input(),
        [RoomObjects.CreatureTemplate] = Creature(),
        [RoomObjects.Blood] = Blood(),
        [RoomObjects.Meat] = Meat(),
    });

    /// <summary>Every template by the name the room creates it under; made once, shared by every room scene.</summary>
    public static IReadOnlyDictionary<string, Node> All() => Made.Value;

    /// <summary>A player's input object: no picture, only the stream of its player's steering.</summary>
    public static Node Input()
    {
        Node node = Node.CreateTemplate(RoomObjects.InputTemplate);
        node.AddComponent<ValueSinc>();
        // Only the master steers creatures, so the other peers need not hear every player's stick.
        node.AddComponent<RoomView>().streamToMaster = true;
        return node;
    }

    /// <summary>A player's creature: the swimming body with the online builder, steering and stats, all off until the binding.</summary>
    public static Node Creature()
    {
        Node root = CreatureTemplates.Unbuilt();
        root.Name = RoomObjects.CreatureTemplate;
        Node body = root.FindDeep(NewSpawn.BodyDeformerName)!;
        SkinnedMeshRenderer? skin = body.GetComponent<SkinnedMeshRenderer>();
        Node? armature = root.FindDeep(Models.BodyRig.ArmatureName);
        var builder = new NewSpawnNet
        {
            rod = root.Find(CreatureTemplates.ContainerName),
            telo = body,
            skelet = [armature, .. skin?.bones ?? []],
            colliderTemplate = CreatureTemplates.SubColliderTemplate,
        };
        root.AddComponent(builder);
        Animator? animator = root.GetComponent<Animator>();
        root.AddComponent(new MoveNet { anim = animator });
        root.AddComponent<JoyNet>();
        root.AddComponent<CreatureNetwork>();
        root.AddComponent(new Peredvig0 { anim = animator });
        var audio = root.AddComponent<AudioSource>();
        var sounds = new AudioManager { audioSource = audio };
        CreatureSounds.Give(sounds);
        root.AddComponent(sounds);
        // The master moves every creature; the others see its placement, smoothed.
        root.AddComponent(new RoomTransformSync());
        root.AddComponent<RoomView>();

        Node label = Node.CreateTemplate("NameLabel", root);
        label.LocalPosition = new Vector3(0f, LabelHeight, LabelDepth);
        var text = new TextLabel { text = "", size = LabelSize, color = UiKit.Ink, style = FontStyle.Bold, onTop = true };
        label.AddComponent(text);
        label.AddComponent<UprightLabel>();

        Specifications spec = root.GetComponent<Specifications>()!;
        spec.textMesh = text;
        spec.audioManager = sounds;
        spec.anim = animator;
        spec.multiplayer = true;
        builder.spec = spec;
        // The binding switches these on, once the creature knows whose it is.
        spec.Enabled = false;
        Glaz0 eyes = root.GetComponent<Glaz0>()!;
        // The eyes of an online creature are based on the creature itself; their sleep reference is the local creature.
        eyes.rod0 = root;
        eyes.Enabled = false;
        builder.Enabled = false;
        root.GetComponent<MoveNet>()!.Enabled = false;
        root.GetComponent<CreatureNetwork>()!.Enabled = false;
        return root;
    }

    /// <summary>The death puff: a short burst of soft droplets in the creature's colour.</summary>
    public static Node Blood()
    {
        Node node = Node.CreateTemplate(RoomObjects.Blood);
        node.AddComponent(new ParticleEmitter
        {
            emissionRate = 90f,
            playOnEnable = false,
            maxParticles = 40,
            lifetimeMin = 0.8f,
            lifetimeMax = 1.6f,
            startSpeedMin = 0.6f,
            startSpeedMax = 2.2f,
            startSizeMin = 0.25f,
            startSizeMax = 0.6f,
            sizeOverLife = new FloatCurve((0f, 0.5f), (0.25f, 1f), (1f, 1.6f)),
            colorOverLife = Gradient.Between(Color.White, Color.White.WithAlpha(0f)),
            shape = EmitterShape.Circle,
            radius = 0.3f,
            drag = 2f,
            space = SimulationSpace.World,
        });
        node.AddComponent<BloodContrl>();
        node.AddComponent<BloodNet>();
        node.AddComponent<RoomView>();
        return node;
    }

    /// <summary>A piece of meat in a room: the soup's meat with its network side.</summary>
    public static Node Meat()
    {
        Node node = SoupTemplates.Meat();
        node.Name = RoomObjects.Meat;
        node.Layer = Layers.Meat;
        node.AddComponent<MyasoNet>();
        node.AddComponent<RoomView>();
        return node;
    }
}
