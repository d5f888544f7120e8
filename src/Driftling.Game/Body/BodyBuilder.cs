using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Play;
using Driftling.Game.Play.Parts;

namespace Driftling.Game.Body;

/// <summary>What the local and the network body builders share: length, widths, part copies, paint, bones and colliders.</summary>
public abstract class BodyBuilder : Component
{
    private const float ControlsHeightPerShortening = 2f;
    private const float ControlsDepth = -2f;

    /// <summary>The part container: copies are placed under it, their saved placements local to it.</summary>
    [Template] public Node? rod;

    /// <summary>The body mesh object carrying the deformer.</summary>
    [Template] public Node? telo;

    [Template] public ChastiTela? chasti;

    /// <summary>Entry 0 switches bone hanging on; entries 1 to 6 are the bones, 1 for the highest band.</summary>
    [Template] public List<Node?> skelet = [];

    /// <summary>Stands in for a jaw's or proboscis's own circle collider.</summary>
    [Template] public Node? colliderTemplate;

    /// <summary>Number of catalogue entries.</summary>
    public int tt;

    /// <summary>The creature slot of the build.</summary>
    public int planet;

    /// <summary>The body length factor of this build.</summary>
    public float dl;

    /// <summary>The skin; the row of the material cache used for body-tinted groups.</summary>
    public int numMater;

    private protected BodyDeformer? deformer;
    private protected Specifications? specs;
    private protected Node? controls;

    /// <summary>True when placed parts are hung on the bones.</summary>
    private protected virtual bool HangsOnBones => skelet.Count > 0 && skelet[0] is not null && colliderTemplate is not null;

    /// <summary>True when a solid circle collider of a part that is not a mouth is dropped rather than kept.</summary>
    private protected virtual bool DropsSolidColliders => false;

    /// <summary>Applies body length factor <paramref name="d00"/>: control points, mesh, box collider, swim state, stats.</summary>
    public void Dlina(float d00)
    {
        controls ??= Node.FindDeep(NewSpawn.ControlGroupName);
        controls?.LocalPosition = new Vector3(0f, ControlsHeightPerShortening * (1f - MathF.Sqrt(d00)), ControlsDepth);
        deformer?.Dlina(d00);
        if (GetComponent<BoxCollider2D>() is { } box)
        {
            BodyBox.FitLength(box, d00);
        }
        GetComponent<Animator>()?.Play(BodySwimState.NameFor(d00));
        specs ??= GetComponent<Specifications>();
        specs?.dl = d00;
    }

    /// <summary>Applies width factor <paramref name="r"/> at control point <paramref name="num"/> (1 to 6).</summary>
    public void ShirinaS(float r, int num)
    {
        controls ??= Node.FindDeep(NewSpawn.ControlGroupName);
        Number? point = (controls ?? Node).FindDeep(NewSpawn.ControlPointPrefix + num)?.GetComponent<Number>();
        if (point is null || deformer is null)
        {
            Log.Warn($"body builder on \"{Node}\": no control point {num}; its width stays as modelled");
            return;
        }
        point.SetA();
        deformer.Deform1(point.a, r);
    }

    /// <summary>Puts the root box's centre on the middle of the shaped body's outline, its size left to the length.</summary>
    public void CentreBox()
    {
        if (GetComponent<BoxCollider2D>() is { } box && deformer is not null)
        {
            BodyBox.Centre(box, deformer);
        }
    }

    /// <summary>Hangs a placed part on the bone whose band holds its anchor, re-homing its colliders first.</summary>
    public void Kosti(Node part)
    {
        if (!HangsOnBones)
        {
            return;
        }
        Node container = part.Parent ?? Node;
        float y = part.LocalPosition.Y;
        if (part.FindDeep(NewSpawn.AnchorName) is { } anchor)
        {
            anchor.SetParent(container);
            y = anchor.LocalPosition.Y;
            anchor.RemoveNow();
        }
        int bone = NewSpawn.BoneFor(y, dl);
        NewColRec(part);
        if (bone < skelet.Count && skelet[bone] is { } target)
        {
            part.SetParent(target);
        }
        else
        {
            Log.Error($"body builder: bone {bone} is missing; \"{part.Name}\" stays on the container");
        }
    }

    /// <summary>Applies the collider rule to every circle collider of a part and its switched-on children.</summary>
    public void NewColRec(Node part)
    {
        Node container = part.Parent ?? Node;
        foreach (CircleCollider2D c in NewSpawn.ActiveColliders(part))
        {
            NewCol(c, container);
        }
    }

    /// <summary>
    /// The collider rule for one collider: a jaw's or proboscis's own collider gives way to a copy of
    /// <see cref="colliderTemplate"/>; a trigger zone moves to the container, so it does not follow the bone;
    /// a solid collider stays, or goes where <see cref="DropsSolidColliders"/> says so.
    /// </summary>
    public void NewCol(CircleCollider2D col, Node container)
    {
        Node at = col.Node;
        bool mouth = at.GetComponent<BitingMouth>() is not null || at.GetComponent<Hobotok>() is not null;
        if (mouth && colliderTemplate is not null)
        {
            NewSpawn.ReplaceWithStandIn(col, colliderTemplate);
        }
        else if (col.IsTrigger)
        {
            at.SetParent(container);
        }
        else if (!mouth && DropsSolidColliders)
        {
            col.RemoveNow();
        }
    }

    /// <summary>The painting rule: each colour group takes its material, body-tinted for the group that carries the skin's decal.</summary>
    public void SmenaMateriala(int[] materMass, Node part)
    {
        ChangeMaterial? record = part.GetComponent<ChangeMaterial>();
        if (record is null || chasti is null)
        {
            return;
        }
        List<Node>[] groups = record.Groups;
        for (int k = 1; k <= 4; k++)
        {
            if (groups[k - 1].Count == 0)
            {
                continue;
            }
            int m = materMass[k - 1];
            Material? material = chasti.PartMaterial(numMater, m, record.changeMater == k);
            foreach (Node n in groups[k - 1])
            {
                if (material is not null)
                {
                    PartRenderers.SetMaterial(n, material);
                }
            }
            record.materials[k - 1] = m;
        }
    }

    /// <summary>A copy of a part template under the container, painted and placed.</summary>
    private protected Node Place(Node template, int[] colours, Vector3 position, Vector3 turn, Vector3 scale)
    {
        Node copy = Scene.Copy(template, rod ?? Node);
        SmenaMateriala(colours, copy);
        copy.LocalPosition = position;
        copy.LocalEulerAngles = turn;
        copy.LocalScale = scale;
        return copy;
    }

    // A colour the catalogue cannot paint stands for "default": the template's own colour for that slot.
    private protected static int[] ColoursOf(int[] materials, ChangeMaterial? template)
    {
        var colours = new int[CreatureSave.ColourSlots];
        for (int k = 0; k < colours.Length; k++)
        {
            int m = k < materials.Length ? materials[k] : SavedPart.DefaultMaterial;
            colours[k] = m == SavedPart.DefaultMaterial ? template?.mater.ElementAtOrDefault(k) ?? 0 : m;
        }
        return colours;
    }
}
