using System.Numerics;
using Driftling.Content.Models.Parts;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Editor;

namespace Driftling.Content.Catalogue;

/// <summary>Builds a catalogue part's two templates from its data and its model: the editor's copy and the in-play copy.</summary>
/// <remarks>
/// The editor template carries the part record, the model's colour groups, a box for picking and dragging, the
/// turnable child and the clip; its record points to the in-play template, which carries the runtime record, the
/// anchor, the behaviour of the part's kind and its colliders and zones.
/// </remarks>
public static class PartTemplates
{
    /// <summary>The anchor child where a part meets the skin.</summary>
    public const string AnchorName = NewSpawn.AnchorName;

    /// <summary>The editor's picking box is at least this big on each axis.</summary>
    private const float SmallestBox = 0.2f;

    /// <summary>Both templates of one part.</summary>
    public sealed record Pair(Node Editor, Node Play);

    /// <summary>The two templates of a catalogue entry.</summary>
    public static Pair Build(PartEntry entry, PartModel model)
    {
        Node play = BuildPlay(entry, model);
        Node editor = Node.CreateTemplate(entry.Model);
        PartShape shape = model.Build(editor, PartUse.Editor);
        Cube cube = Record(entry);
        cube.game = play;
        cube.meshs1 = [.. shape.Groups[0]];
        cube.meshs2 = [.. shape.Groups[1]];
        cube.meshs3 = [.. shape.Groups[2]];
        cube.meshs4 = [.. shape.Groups[3]];
        cube.child = shape.Child is { } turned ? TurnPivot(turned) : null;
        cube.anim0 = shape.Clips;
        cube.box = editor.AddComponent(PickBox(editor, shape, entry.Grad90)) as BoxCollider3D;
        editor.Layer = EditorLayers.PartBox;
        FollowPointer(editor);
        editor.AddComponent(EditorBody());
        editor.AddComponent(cube);
        return new Pair(editor, play);
    }

    /// <summary>The turnable child of an editor part: a pivot at the part's origin standing at the default turn, holding the model.</summary>
    /// <remarks>
    /// The angle slider and a restored part set the child's angles to (0, 270, turn), which at the default turn of 90
    /// must leave the part as modelled, as the body builder does on the planet. Under a pivot that stands so at rest,
    /// every other turn swings the model about the part's own x axis by 90 minus the turn, as the builder turns it.
    /// </remarks>
    private static Node TurnPivot(Node model)
    {
        Node pivot = PartKit.Child("Turn", model.Parent!);
        pivot.LocalEulerAngles = Cube.RestTurn;
        model.SetParent(pivot, keepWorld: true);
        return pivot;
    }

    /// <summary>The in-play template of an entry.</summary>
    public static Node BuildPlay(PartEntry entry, PartModel model)
    {
        Node play = Node.CreateTemplate(entry.Model);
        PartShape shape = model.Build(play, PartUse.Play);
        shape.Anchor.Name = AnchorName;
        var record = new ChangeMaterial
        {
            o1 = [.. shape.Groups[0]],
            o2 = [.. shape.Groups[1]],
            o3 = [.. shape.Groups[2]],
            o4 = [.. shape.Groups[3]],
            invers = entry.Invers,
            grad90 = entry.Grad90,
            mater = (int[])entry.MaterialNum.Clone(),
            materials = (int[])entry.MaterialNum.Clone(),
            changeMater = entry.ChangeMater,
            maxLevel = entry.MaxLvl,
        };
        play.AddComponent(record);
        PartZones.Add(play, entry.Kind, shape, entry.Velichina);
        return play;
    }

    /// <summary>The editor's part record, every value from the catalogue data.</summary>
    public static Cube Record(PartEntry e) => new()
    {
        nameLang = [e.NameRu, e.NameEn],
        opisanLang = [e.DescriptionRu, e.DescriptionEn],
        razmLang = [e.RazmRu, e.RazmEn],
        sposobLang1 = (string[])e.SposobRu.Clone(),
        sposobLang2 = (string[])e.SposobEn.Clone(),
        velichina = (float[])e.Velichina.Clone(),
        deltaVelichina = (float[])e.DeltaVelichina.Clone(),
        dnk = e.Dnk,
        dnkUpdt = e.DnkUpdt,
        maxLvl = e.MaxLvl,
        dopSpeed = e.DopSpeed,
        dopHp = e.DopHp,
        dopDam = e.DopDam,
        dopDef = e.DopDef,
        PlavecLevel = e.PlavecLevel,
        ZadiraLevel = e.ZadiraLevel,
        MertvecLevel = e.MertvecLevel,
        ObzhoraLevel = e.ObzhoraLevel,
        PlotoyadLevel = e.PlotoyadLevel,
        TravoyadLevel = e.TravoyadLevel,
        MonstrLevel = e.MonstrLevel,
        textureNum = (int[])e.TextureNum.Clone(),
        MaterialNum = (int[])e.MaterialNum.Clone(),
        changeMater = e.ChangeMater,
        grad90 = e.Grad90,
        invers = e.Invers,
        size1 = e.Size1,
        size2 = e.Size2,
    };

    // An editor part moves in the screen's plane, pulled by the pointer and pressed onto the skin; contacts never turn it.
    private static Body3D EditorBody() => new() { useGravity = false, freezeRotation = true, drag = EditorRestingDrag };

    /// <summary>The picking box stops this share of the way to the skin, so that a part at rest does not touch the body.</summary>
    private const float BoxShortOfSkin = 0.8f;

    /// <summary>The drag of an editor part at rest.</summary>
    private const float EditorRestingDrag = 5f;

    // The editor's eyes look at the player's finger.
    private static void FollowPointer(Node editor)
    {
        foreach (Node pupil in Descendants(editor).Where(n => n.Name == ModelNames.Pupil))
        {
            pupil.AddComponent<GlazPush>();
        }
    }

    private static IEnumerable<Node> Descendants(Node node)
    {
        foreach (Node child in node.Children)
        {
            yield return child;
            foreach (Node deeper in Descendants(child))
            {
                yield return deeper;
            }
        }
    }

    // A box around every renderer of the model, in the template root's space, cut off at the skin: the root that
    // grows into the body stays out of it, so that the box rests on the skin with the part's origin just off it.
    private static BoxCollider3D PickBox(Node root, PartShape shape, bool facesViewer)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        Matrix4x4 toRoot = root.WorldToLocal;
        foreach (Node n in shape.Groups.SelectMany(g => g))
        {
            if (n.GetComponent<MeshRenderer>()?.mesh is not { } mesh)
            {
                continue;
            }
            Matrix4x4 m = n.LocalToWorld * toRoot;
            foreach (Vector3 v in mesh.Vertices)
            {
                Vector3 p = Vector3.Transform(v, m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }
        if (min.X > max.X)
        {
            return new BoxCollider3D { size = new Vector3(SmallestBox) };
        }
        float skin = PartKit.SkinDepth * BoxShortOfSkin;
        if (facesViewer)
        {
            min.X = MathF.Min(MathF.Max(min.X, -skin), max.X);
        }
        else
        {
            max.Z = MathF.Max(MathF.Min(max.Z, skin), min.Z);
        }
        return new BoxCollider3D { center = (min + max) / 2f, size = Vector3.Max(max - min, new Vector3(SmallestBox)) };
    }
}
