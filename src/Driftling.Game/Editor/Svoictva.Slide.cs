using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Editor;

/// <summary>The card's slide: out of view on a request for another part, its content swapped while it is out, and back in.</summary>
/// <remarks>
/// The card and the slider groups are moved by their anchored positions, so they keep to their screen edges at any
/// window shape. <see cref="pos"/> is the card's offset from its home at the edge; the slider groups' targets are
/// anchored positions, both shown at <see cref="pos0"/>.
/// </remarks>
public sealed partial class Svoictva
{
    /// <summary>The names of the upgrade, delete and requirements buttons.</summary>
    public const string UpgradeButton = "Updt";
    public const string DeleteButton = "Delete";
    public const string RequirementsButton = "Trebovania";

    /// <summary>The handle group, sent out of view while the card changes.</summary>
    public const string HandleGroup = "Skelet";

    /// <summary>Once the card is this far out, its content is swapped.</summary>
    public const float SwapOffset = 480f;

    /// <summary>The preview backdrop's holder in view and out of view, as an offset from its home.</summary>
    public static readonly Vector3 BackdropShown = new(0f, 0f, 0f);
    public static readonly Vector3 BackdropHidden = new(500f, 0f, 0f);

    /// <summary>Where the handle group waits while the card changes.</summary>
    public const float HandlesAwayX = -1000f;

    private const float SlideRate = 16f;

    /// <summary>The backdrop and the preview copy stand this far in front of the card's own plane.</summary>
    public const float PreviewDepth = -60f;

    private Vector2 cardHome;

    private Vector2 backdropHome;

    protected override void Start()
    {
        pos0 = Anchored(slidersMon);
        col0 = fonIm?.color ?? Color.White;
        cardHome = Node.Rect().AnchoredPosition;
        backdropHome = toblack is not null ? toblack.Rect().AnchoredPosition : Vector2.Zero;
        pos = HiddenPos;
        posC = Away(pos0);
        posSlM = Away(pos0);
        panel0Pos = BackdropHidden;
        upgt = Scene.Find(UpgradeButton)?.GetComponent<UiRect>();
        delete = Scene.Find(DeleteButton)?.GetComponent<UiRect>();
        treb = Scene.Find(RequirementsButton)?.GetComponent<UiRect>();
        // Out of view from the first frame: nothing is shown until the first request.
        Place(Node, cardHome, pos, 1f);
        Place(slidersMon, Vector2.Zero, posSlM, 1f);
        Place(sliders, Vector2.Zero, posC, 1f);
        Place(toblack, backdropHome, panel0Pos, 1f);
    }

    /// <summary>A slider group's place out of view to the left of where it is shown.</summary>
    public static Vector3 Away(Vector3 shown) => shown with { X = shown.X - SlideAway };

    protected override void Step()
    {
        if (smena)
        {
            if (obj == obj0)
            {
                // New texts for the part already shown are not shown.
                smena = false;
            }
            else
            {
                pos = HiddenPos;
                posC = Away(pos0);
                posSlM = Away(pos0);
                if (Scene.Find(HandleGroup) is { } handles)
                {
                    Vector3 at = handles.Position;
                    handles.Position = at with { X = HandlesAwayX };
                }
            }
        }
        float t = Maths.Clamp01(SlideRate * Time.Delta);
        Place(slidersMon, Vector2.Zero, posSlM, t);
        Place(sliders, Vector2.Zero, posC, t);
        Place(Node, cardHome, pos, t);
        Place(toblack, backdropHome, panel0Pos, t);
        FollowBackdrop();
        if (smena && Offset(Node, cardHome).X > SwapOffset)
        {
            Swap();
        }
    }

    // The backdrop and the preview copy stand in the card's preview spot, in front of the card.
    private void FollowBackdrop()
    {
        if (toblack is null)
        {
            return;
        }
        // The spot's middle: its rectangle's centre, wherever the rectangle's pivot lies.
        Vector2 centre = toblack.GetComponent<UiRect>()?.Rect.Center ?? Vector2.Zero;
        Vector3 spot = toblack.TransformPoint(new Vector3(centre, PreviewDepth));
        if (black is not null && black != toblack && black.Parent != toblack)
        {
            black.Position = spot;
        }
        // The dish frames a preview copy; once the preview is taken, the card stays on the new part with no copy to frame.
        if (black is not null && black != toblack && black.ActiveSelf != objChast0.Exists())
        {
            black.SetActive(objChast0.Exists());
        }
        if (objChast0.Exists())
        {
            // Its drawn middle stands on the spot, whatever the model's origin and the preview's own resizing.
            objChast0!.Position = spot;
            KeepPreviewSize();
            if (CopyFit.Extent(objChast0, toblack, out Vector3 min, out Vector3 max))
            {
                Vector3 middle = toblack.TransformPoint(((min + max) / 2f) with { Z = 0f });
                Vector3 home = toblack.TransformPoint(new Vector3(centre, 0f));
                objChast0.Position = spot + (home - middle) with { Z = 0f };
            }
        }
    }

    /// <summary>The share of the preview spot that the preview copy fills.</summary>
    public const float PreviewFill = 0.8f;

    // The preview copy is sized to the spot, however large its part is modelled.
    private void FitPreview()
    {
        if (objChast0.Exists() && toblack?.GetComponent<UiRect>() is { } spot)
        {
            objChast0!.Position = toblack.Position;
            CopyFit.Fit(objChast0, toblack, MathF.Min(spot.Size.X, spot.Size.Y) * PreviewFill);
        }
    }

    /// <summary>A preview is sized again once its size strays this far from the spot's, as when it takes its own scale at its start.</summary>
    private const float PreviewSizeSlack = 0.15f;

    private void KeepPreviewSize()
    {
        if (toblack?.GetComponent<UiRect>() is not { } spot || !CopyFit.Extent(objChast0!, toblack, out Vector3 min, out Vector3 max))
        {
            return;
        }
        float wanted = MathF.Min(spot.Size.X, spot.Size.Y) * PreviewFill;
        float widest = MathF.Max(max.X - min.X, max.Y - min.Y);
        if (MathF.Abs(widest - wanted) > wanted * PreviewSizeSlack)
        {
            CopyFit.Fit(objChast0!, toblack, wanted);
        }
    }

    private void Swap()
    {
        fonIm?.color = col0;
        if (magaz)
        {
            magaz = false;
            posC = Away(pos0);
            panel0Pos = BackdropShown;
        }
        else
        {
            Cube? shown = obj?.GetComponent<Cube>();
            if (shown is not null)
            {
                slPow?.Value = shown.pow;
                slR?.Value = shown.Node.LocalScale.Z;
            }
            posC = pos0;
            panel0Pos = BackdropHidden;
        }
        nameText?.Text = name0;
        sposobText?.Text = sposob;
        opisanText?.Text = opisan;
        cenaText?.Text = cena;
        levelText?.Text = level;
        if (objChast0.Exists() && objChast0 != objChast)
        {
            objChast0!.Remove();
        }
        objChast0 = objChast;
        objChast = null;
        FitPreview();
        pos = ShownPos;
        posSlM = Away(pos0);
        smena = false;
        obj0 = obj;
        if (obj?.GetComponent<Cube>() is { } part)
        {
            Cveta();
            fonIm?.color = part.good ? col0 : colR;
        }
    }

    private static Vector3 Anchored(Node? node) =>
        node?.GetComponent<UiRect>() is { } rect ? new Vector3(rect.AnchoredPosition, node.LocalPosition.Z) : Vector3.Zero;

    private static Vector3 Offset(Node node, Vector2 home)
    {
        if (node.GetComponent<UiRect>() is { } rect)
        {
            return new Vector3(rect.AnchoredPosition - home, 0f);
        }
        return node.LocalPosition - new Vector3(home, 0f);
    }

    // Eases a control's anchored position, taken from its home, toward a target; z is its depth.
    private static void Place(Node? node, Vector2 home, Vector3 target, float t)
    {
        if (node is null)
        {
            return;
        }
        Vector3 now = Offset(node, home);
        Vector3 next = Vector3.Lerp(now, node.GetComponent<UiRect>() is null ? target : target with { Z = 0f }, t);
        if (node.GetComponent<UiRect>() is { } rect)
        {
            // A control keeps its own depth: the interface is drawn in its order, and a control lifted out of
            // its plane would be sorted apart from its own texts.
            rect.AnchoredPosition = home + new Vector2(next.X, next.Y);
        }
        else
        {
            node.LocalPosition = new Vector3(home, 0f) + next;
        }
    }
}
