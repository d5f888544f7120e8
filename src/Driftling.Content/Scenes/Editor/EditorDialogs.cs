/*
 * Builds three modal dialogs under one holder and hands their texts and covers to a single Updt
 * component, which also answers most of their buttons. Build calls Dialog for the shared frame
 * (cover, panel, title, about text), then adds to the returned panel what that dialog needs
 * through Column, Line and YesNo. The texts start empty and the covers start hidden. The scene
 * later ties the card's upgrade, delete and requirements buttons to methods of the returned Updt.
 */
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Editor;

namespace Driftling.Content.Scenes.Editor;

/// <summary>The card's three dialogs in the middle of the screen: the upgrade, the delete confirmation and the requirement list.</summary>
public static class EditorDialogs
{
    public const string HolderName = "Dialogs";
    public const string UpgradeDialog = "UpgradeDialog";
    public const string RequirementDialog = "RequirementDialog";
    public const string UpgradeYes = "UpgradeYes";
    public const string DeleteYes = "DeleteYes";
    public const string RequirementsBack = "RequirementsBack";

    /// <summary>
    /// Sets both the labels made and the length of the array given to Updt.treb, so the two cannot
    /// drift apart. The rows are laid out by a fixed step, so a larger count also needs a taller
    /// panel.
    /// </summary>
    private const int RequirementLines = 8;
    private static readonly Vector2 DialogSize = new(400, 286);
    private static readonly Color DimColour = Color.Hex("#020A14B0");

    public static Updt Build(Node canvas, bool russian, CubeC controls)
    {
        Node holder = UiKit.Group(canvas, HolderName, new Vector2(800, 450));
        holder.Rect().Stretch();
        // Created before the dialogs so that their buttons can bind to its methods while its
        // fields are still being filled.
        var updt = new Updt();

        Node upgrade = Dialog(holder, UpgradeDialog, out UiText upName, out UiText upAbout);
        // Four columns share the 400-wide panel, whose centre is x = 0. With their widths they
        // span -177 to -7, -3 to 63, 71 to 137 and 140 to 184, so widening one means moving its
        // neighbours.
        updt.t1 = Column(upgrade, "Abilities", -92, 170, TextAnchor.UpperLeft, UiKit.Ink);
        updt.t3 = Column(upgrade, "Now", 30, 66, TextAnchor.UpperRight, UiKit.Muted);
        updt.t2 = Column(upgrade, "Next", 104, 66, TextAnchor.UpperRight, UiKit.Aqua);
        updt.td = Column(upgrade, "Gain", 162, 44, TextAnchor.UpperRight, UiKit.Amber);
        updt.tcena = Line(upgrade, "UpgradePrice", -104, 17f, UiKit.Amber);
        (Button upYes, Button upNo) = YesNo(upgrade, UpgradeYes, russian ? "Улучшить" : "Improve", russian ? "Отмена" : "Cancel");
        upYes.onClick.AddListener(updt.Upd);
        upNo.onClick.AddListener(updt.Net);
        (updt.panel, updt.tname, updt.topis) = (upgrade.Parent, upName, upAbout);

        Node confirm = Dialog(holder, CubeC.DeleteDialog, out UiText delName, out UiText delAbout);
        updt.t12 = Column(confirm, "Abilities", 0, 340, TextAnchor.UpperLeft, UiKit.Ink);
        updt.tcena2 = Line(confirm, "Refund", -104, 17f, UiKit.Amber);
        (Button delYes, Button delNo) = YesNo(confirm, DeleteYes, russian ? "Удалить" : "Delete", russian ? "Отмена" : "Cancel", UiKit.Coral);
        // Confirming goes to CubeC rather than to Updt, which is why Build takes the controls;
        // cancelling shares Updt.Net with the upgrade dialog.
        delYes.onClick.AddListener(controls.Delete);
        delNo.onClick.AddListener(updt.Net);
        (updt.panel2, updt.tname2, updt.topis2) = (confirm.Parent, delName, delAbout);

        Node list = Dialog(holder, RequirementDialog, out UiText reqName, out UiText reqAbout);
        var lines = new UiText[RequirementLines];
        for (int i = 0; i < lines.Length; i++)
        {
            lines[i] = UiKit.Label(list, "Line" + i, "", new Vector2(DialogSize.X - 36, 18), 13f, FontStyle.Regular, TextAnchor.MiddleLeft);
            // Rows hang from the panel's top edge, 18 high at a step of 19, which leaves one unit
            // between them: row 0 starts at -98, row 1 at -117 and row 7 at -231.
            lines[i].Node.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -98 - i * 19), new Vector2(DialogSize.X - 36, 18), new Vector2(0.5f, 1));
        }
        Button back = UiKit.Button(list, RequirementsBack, russian ? "Понятно" : "Got it", new Vector2(130, 34));
        back.Node.Rect().Place(new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(130, 34), new Vector2(0.5f, 0));
        back.onClick.AddListener(updt.TrebovaniaBack);
        (updt.panel3, updt.trebN, updt.trebOpis, updt.treb) = (list.Parent, reqName, reqAbout, lines);

        // Attached only after the fields and listeners are set, and to the holder rather than to a
        // dialog, because the dialogs themselves are switched off.
        holder.AddComponent(updt);
        return updt;
    }

    // The dialog's panel, inside the dimming cover that carries the dialog's name and is shown and hidden.
    private static Node Dialog(Node holder, string name, out UiText title, out UiText about)
    {
        // Each dialog dims the editor behind it and keeps the pointer off it while open.
        Node dialog = UiKit.Group(holder, name, new Vector2(800, 450));
        // Negative insets carry the cover 200 units past the holder on every side, so no undimmed
        // strip shows at the screen's edges.
        dialog.Rect().Stretch(-200, -200, -200, -200);
        dialog.AddComponent<UiImage>().color = DimColour;
        // The cover is a control of its own, so a press on it reaches nothing behind.
        dialog.AddComponent<Button>();
        Node panel = UiKit.Panel(dialog, name + "Panel", DialogSize);
        panel.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, 10), DialogSize);
        title = UiKit.Label(panel, "Title", "", new Vector2(DialogSize.X - 30, 30), 22f, FontStyle.Bold);
        title.Node.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(DialogSize.X - 30, 30), new Vector2(0.5f, 1));
        about = UiKit.Label(panel, "About", "", new Vector2(DialogSize.X - 36, 44), 13f, FontStyle.Regular, TextAnchor.UpperCenter, UiKit.Muted);
        about.Node.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -44), new Vector2(DialogSize.X - 36, 44), new Vector2(0.5f, 1));
        // Hidden from the start; callers go on adding children to the panel while it is inactive.
        // They get the panel, not the cover, so Build stores panel.Parent as the node to show and
        // hide.
        dialog.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Makes one empty text block whose top lies 96 below the panel's top. Columns with the same
    /// font size and top keep their rows level, provided the texts put in them break lines alike.
    /// </summary>
    private static UiText Column(Node dialog, string name, float x, float width, TextAnchor anchor, Color colour)
    {
        UiText text = UiKit.Label(dialog, name, "", new Vector2(width, 96), 14f, FontStyle.Regular, anchor, colour);
        text.Node.Rect().Place(new Vector2(0.5f, 1), new Vector2(x, -96), new Vector2(width, 96), new Vector2(0.5f, 1));
        return text;
    }

    private static UiText Line(Node dialog, string name, float y, float size, Color colour)
    {
        UiText text = UiKit.Label(dialog, name, "", new Vector2(DialogSize.X - 36, 24), size, FontStyle.Bold, TextAnchor.MiddleCenter, colour);
        // The y passed in is not the final offset: 50 is added, so the -104 used for both the
        // price and the refund lands 54 below the panel's centre.
        text.Node.Rect().Place(new Vector2(0.5f, 0.5f), new Vector2(0, y + 50), new Vector2(DialogSize.X - 36, 24));
        return text;
    }

    /// <summary>
    /// Names the second button after the first, so UpgradeYes gets UpgradeYesNo and the two
    /// dialogs' cancel buttons stay distinct. At 150 wide and 84 either side of the centre, the
    /// pair leaves a gap of 18.
    /// </summary>
    private static (Button Yes, Button No) YesNo(Node dialog, string yesName, string yes, string no, Color? accent = null)
    {
        var size = new Vector2(150, 36);
        Button accept = UiKit.Button(dialog, yesName, yes, size, accent);
        accept.Node.Rect().Place(new Vector2(0.5f, 0), new Vector2(-84, 12), size, new Vector2(0.5f, 0));
        Button cancel = UiKit.Button(dialog, yesName + "No", no, size, UiKit.Muted);
        cancel.Node.Rect().Place(new Vector2(0.5f, 0), new Vector2(84, 12), size, new Vector2(0.5f, 0));
        return (accept, cancel);
    }
}
