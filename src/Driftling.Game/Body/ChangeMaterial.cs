using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Play;
using Driftling.Game.Play.Parts;

namespace Driftling.Game.Body;

/// <summary>A built creature's record of one part (or, on the root, of the body): level, colours, prices, and the death fade.</summary>
/// <remarks>
/// The set-up runs at the record's start, so it sees the level and mirror flag that a builder gives a fresh
/// copy. The per-frame step stays off until the creature's death switches it on; it then fades the part.
/// </remarks>
public sealed class ChangeMaterial : Component
{
    /// <summary>The name of the scene object that holds the catalogue.</summary>
    public const string CatalogueName = "ChastiTela";

    /// <summary>The price every placed copy shows once set up: the catalogue price belongs to the template.</summary>
    public const int PlacedPrice = 5;

    /// <summary>How much alpha the death fade takes per second.</summary>
    public const float FadePerSecond = 0.5f;

    /// <summary>The catalogue's highest upgrade level.</summary>
    public const int DefaultMaxLevel = 3;

    [Template] public List<Node> o1 = [];
    [Template] public List<Node> o2 = [];
    [Template] public List<Node> o3 = [];
    [Template] public List<Node> o4 = [];

    public List<Component> o1r = [];
    public List<Component> o2r = [];
    public List<Component> o3r = [];
    public List<Component> o4r = [];

    /// <summary>Upgrade level, 1 to <see cref="maxLevel"/>.</summary>
    [Template] public int level = 1;
    [Template] public int maxLevel = DefaultMaxLevel;

    /// <summary>One copy of a mirrored pair.</summary>
    [Template] public bool two;

    /// <summary>Exactly 1: the death fade holds the alpha at 1.</summary>
    [Template] public float alfa;

    /// <summary>The creature root; set on the root record's template, found by parts.</summary>
    [Template] public Node? rod;

    /// <summary>The transparent shader a fading material takes.</summary>
    [Template] public string? ss;

    /// <summary>Materials on a shader of this name fade with <see cref="ss2"/>.</summary>
    [Template] public string? ssSravn;
    [Template] public string? ss2;

    /// <summary>The mirrored twin of this part gets its y scale negated.</summary>
    [Template] public bool invers;

    public Color c;
    public Specifications? s;

    [Template] public int dnk;
    [Template] public int dnkUpdate;
    [Template] public bool grad90;
    [Template] public float speed;
    [Template] public float damage;
    [Template] public float defeand;
    [Template] public float hp;
    public int i;

    /// <summary>The first set-up has run.</summary>
    [Template] public bool newStart;

    /// <summary>Default material per colour slot.</summary>
    [Template] public int[] mater = [0, 0, 0, 0];

    /// <summary>Current material per colour slot; on the root record entry 0 is the skin.</summary>
    [Template] public int[] materials = new int[4];
    public ChastiTela? chasti;
    [Template] public bool decorBot;

    /// <summary>The colour group (1 to 4) painted with the body-tinted material; 0 none.</summary>
    [Template] public int changeMater;
    public ChangeMaterial? rodMater;

    /// <summary>On the root record: the skin, the row of the material cache for body-tinted groups.</summary>
    [Template] public int numRodMater;
    [Template] public int monstrLevel;

    /// <summary>Growth of each ability value per upgrade level.</summary>
    [Template] public float[] updateVel = [];
    public Material? materi;
    public Glaz0? gl0;
    [Template] public bool glaz;

    // The material instances this record has made for fading, so a shared catalogue material is never faded.
    private readonly HashSet<Material> ownInstances = new(ReferenceEqualityComparer.Instance);

    /// <summary>The four colour groups in slot order.</summary>
    public List<Node>[] Groups => [o1, o2, o3, o4];

    /// <summary>The renderer lists in slot order.</summary>
    public List<Component>[] GroupRenderers => [o1r, o2r, o3r, o4r];

    protected override void Start()
    {
        rod ??= Node.Parent ?? Node;
        while (rod.Parent is not null)
        {
            rod = rod.Parent;
        }
        gl0 = rod.GetComponent<Glaz0>();
        chasti = Scene.Find(CatalogueName)?.GetComponent<ChastiTela>();
        dnk = PlacedPrice;
        rodMater = rod.GetComponent<ChangeMaterial>();
        if (rodMater is not null)
        {
            ss = rodMater.ss;
            ss2 = rodMater.ss2;
            ssSravn = rodMater.ssSravn;
        }
        s = rod.GetComponent<Specifications>();
        if (!newStart)
        {
            Enabled = false;
        }
        s?.changeMaterial.Add(this);
        newStart = true;
        ApplyRunnerBonus();
        o1r = CollectRenderers(o1);
        o2r = CollectRenderers(o2);
        o3r = CollectRenderers(o3);
        o4r = CollectRenderers(o4);
    }

    // The runner creature's parts each raise its hit points by their level (half for one of a pair).
    private void ApplyRunnerBonus()
    {
        if (Runtime.Store.GetInt(StoredKeys.Planet) != CreatureSlot.Runner || s is null)
        {
            return;
        }
        float x = two ? level / 2f : level;
        if (s.Hp() > 0f)
        {
            s.maxHp += x;
            s.maxHp0 += x;
            s.Damage(-x);
        }
    }

    private static List<Component> CollectRenderers(List<Node> group)
    {
        var list = new List<Component>(group.Count);
        foreach (Node node in group)
        {
            if (PartRenderers.Of(node) is { } r)
            {
                list.Add(r);
            }
        }
        return list;
    }

    protected override void Step()
    {
        if (s is null || s.Hp() > 0f)
        {
            return;
        }
        if (gl0 is not null && gl0.activ)
        {
            SetColorAlfa();
        }
        else
        {
            Enabled = false;
        }
    }

    /// <summary>One step of the death fade.</summary>
    public void SetColorAlfa() => Fade(null);

    /// <summary>The same step as <see cref="SetColorAlfa()"/>, for a clip event.</summary>
    public void SetColorAlfa1() => Fade(null);

    /// <summary>Sets the alpha of every colour group to <paramref name="f"/>.</summary>
    public void SetColorAlfa(float f) => Fade(f);

    private void Fade(float? setAlpha)
    {
        if (ss is null || o1r.Count == 0)
        {
            return;
        }
        foreach (Component renderer in o1r)
        {
            Material m = TakeInstance(renderer);
            m.RenderQueue = RenderQueue.Transparent;
            if (setAlpha is float f)
            {
                c = m.Color.WithAlpha(f);
            }
            else
            {
                c = m.Color.WithAlpha(alfa == 1f ? 1f : m.Color.A - FadePerSecond * Time.Delta);
            }
            m.Color = c;
            if (setAlpha is null && c.A < 0f)
            {
                Enabled = false;
                break;
            }
        }
        foreach (List<Component> group in (List<Component>[])[o2r, o3r, o4r])
        {
            foreach (Component renderer in group)
            {
                Material m = TakeInstance(renderer);
                m.RenderQueue = RenderQueue.Transparent;
                m.Color = c;
            }
        }
    }

    // The renderer's own material, copied once from a shared one, on the fading shader.
    private Material TakeInstance(Component renderer)
    {
        Material shared = PartRenderers.GetMaterial(renderer) ?? new Material(ss ?? "creature");
        Material m = shared;
        if (!ownInstances.Contains(shared))
        {
            m = new Material(shared);
            ownInstances.Add(m);
            PartRenderers.SetMaterial(renderer, m);
        }
        if (ssSravn is not null && ss2 is not null && m.Shader == ssSravn)
        {
            m.Shader = ss2;
        }
        else if (m.Shader != ss && m.Shader != ss2)
        {
            m.Shader = ss!;
        }
        materi = m;
        return m;
    }

    /// <summary>Paints the part again from <see cref="materials"/>.</summary>
    public void New()
    {
        chasti ??= Scene.Find(CatalogueName)?.GetComponent<ChastiTela>();
        if (chasti is null)
        {
            return;
        }
        ownInstances.Clear();
        if (rodMater == this)
        {
            if (o1r.Count > 0 && chasti.Skin(materials[0]) is { } skin)
            {
                PartRenderers.SetMaterial(o1r[0], skin);
            }
            return;
        }
        int row = rodMater?.numRodMater ?? 0;
        List<Component>[] groups = GroupRenderers;
        for (int k = 1; k <= 4; k++)
        {
            Material? m = chasti.PartMaterial(row, materials[k - 1], changeMater == k);
            if (m is null)
            {
                continue;
            }
            foreach (Component renderer in groups[k - 1])
            {
                PartRenderers.SetMaterial(renderer, m);
            }
        }
    }
}
