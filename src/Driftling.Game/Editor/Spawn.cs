using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.Editor;

/// <summary>The shop preview on the card: pressing it takes the part. The last shop part, if it never became a bought placed part, goes back; the part's requirements are tested; the new part is made under the creature, unbought, and handed to the drag while the finger is still down.</summary>
/// <remarks>
/// A failed test refuses nothing by itself: the part is still made, marked as not buyable, and the save keeps
/// refusing while it is on the creature. Nothing is stored here; the price is paid when the part lands.
/// </remarks>
public sealed class Spawn : Component
{
    /// <summary>The depth of a new part, in front of the body.</summary>
    public const float PartDepth = -8.2f;

    /// <summary>The sliders' values for a new part.</summary>
    public const float NewPartSize = 0.4f;
    public const float NewPartAngle = 90f;

    private const float LargePreview = 0.3f;
    private const float SmallPreview = 0.2f;

    /// <summary>Strength of a refusal message: far above full, so that it stays fully visible for a while as it fades.</summary>
    public const float MessageStrength = 255f;

    /// <summary>The catalogue template this preview shows.</summary>
    public Node? obj;

    /// <summary>The editor creature.</summary>
    public Node? rod;

    /// <summary>The pressed object, then the new part.</summary>
    public Node? o;

    public int planet;

    public int PlavecLevel;
    public int ZadiraLevel;
    public int MertvecLevel;
    public int ObzhoraLevel;
    public int MonstrLevel;
    public int PlotoyadLevel;
    public int TravoyadLevel;

    /// <summary>The refusal message and its backdrop.</summary>
    public static UiText? no0 { get; set; }
    public static UiImage? noi1 { get; set; }

    [ResetStatics]
    private static void ResetStatics()
    {
        no0 = null;
        noi1 = null;
    }

    /// <summary>Finds the refusal message.</summary>
    public static void NewStart(Scene scene)
    {
        no0 = scene.Find(NoDNK.TextName)?.GetComponent<UiText>();
        noi1 = scene.Find(NoDNK.ImageName)?.GetComponent<UiImage>();
    }

    /// <summary>Shows a refusal in the message, at full strength; its fader then fades it out.</summary>
    public static void Nedost(string st)
    {
        if (no0 is not null)
        {
            no0.Text = st;
            no0.color = no0.color with { A = MessageStrength };
            no0.Enabled = true;
        }
        if (noi1 is not null)
        {
            noi1.color = noi1.color with { A = MessageStrength };
            noi1.Enabled = true;
        }
    }

    protected override void Start()
    {
        planet = Runtime.Store.GetInt(StoredKeys.Planet);
        NewStart(Scene);
        rod = Scene.Find(MonstrChange.ObjectName);
        Cube? template = obj?.GetComponent<Cube>();
        if (template is { size1: true })
        {
            Node.LocalScale = new(LargePreview);
        }
        else if (template is { size2: true })
        {
            Node.LocalScale = new(SmallPreview);
        }
    }

    protected override void Step()
    {
        if (MouseButton.push && MouseButton.obj == Node)
        {
            Take();
        }
    }

    /// <summary>The press on the preview: the new part, taken by the pointer.</summary>
    public void Take()
    {
        if (obj?.GetComponent<Cube>() is not { } template || rod is null)
        {
            return;
        }
        ReturnLastPart();
        Requirements.Outcome test = Requirements.Test(template, Spauwn.dnk, planet, Runtime.Store);
        Svoictva? panel = Scene.Find(Svoictva.ObjectName)?.GetComponent<Svoictva>();
        if (test.Failed && panel?.fonIm is { } background)
        {
            background.color = panel.colR;
        }
        Cansel.dnk = template.dnk;
        Spauwn.ShowBalance(Scene);

        o = Scene.Copy(obj, rod);
        Cube part = o.GetComponent<Cube>()!;
        part.byuing = false;
        part.nodnk = test.OnlyDna;
        if (test.Failed)
        {
            part.good = false;
        }
        Cube.lastSpawn = part;
        part.Svoistva();
        part.Butt();
        part.box?.isTrigger = true;
        DietCount.Apply(part, 1);
        Cansel.obj = o;
        AllObjects.Addd(o);
        o.Position = new(Node.Position.X, Node.Position.Y, PartDepth);
        o.LocalEulerAngles = template.grad90 ? Cube.FaceTurn : Node.LocalEulerAngles;
        part.New0(1);
        part.nagatie = true;
        MouseButton.obj = o;
        CubeC.obj0 = o;
        CubeC.obj = part.child;
        if (panel is not null)
        {
            panel.obj0 = o;
            panel.obj = o;
            for (int k = 1; k <= template.textureNum.Length; k++)
            {
                panel.SmenaMater(template.textureNum[k - 1], k);
            }
            panel.Cveta();
            Svoictva.posC = Svoictva.pos0;
        }
        Scene.Find(CubeC.SizeSlider)?.GetComponent<Slider>()?.Value = NewPartSize;
        Scene.Find(CubeC.AngleSlider)?.GetComponent<Slider>()?.Value = NewPartAngle;
        // A slider already at the value tells nobody, so the new part takes its size and angle here as well.
        if (Scene.FindComponent<CubeC>() is { } controls)
        {
            controls.Razmer();
            controls.Povorot();
        }
        Node.Remove();
    }

    // The last shop part stays only once it has landed and been bought; else it goes, and what it cost comes back.
    private void ReturnLastPart()
    {
        if (Cube.lastSpawn is not { } last || !last.Exists() || last.Deleted)
        {
            return;
        }
        if (last.razmesh && last.byuing)
        {
            Cube.lastSpawn = null;
            return;
        }
        last.Deleted = true;
        if (last.byuing)
        {
            last.Velichin(false);
            Cansel.dnk = last.dnk;
            Spauwn.dnk += last.Worth;
        }
        else
        {
            Cansel.dnk = 0;
        }
        Spauwn.ShowBalance(Scene);
        DietCount.Apply(last, -1);
        last.Twin?.Node.Remove();
        last.Node.Remove();
    }
}
