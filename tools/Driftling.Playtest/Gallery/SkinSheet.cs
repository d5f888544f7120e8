/*
 * Lays out two captioned grids in one scene: skins on model creatures above, part materials on
 * plain balls below. Compose sets up the camera, water and canvas, then builds the meshes once and
 * shares them, so that only materials differ between items. Creature assembles one body from a
 * root node and child renderers, and the two Renderer overloads make a node at scene level or
 * under a parent. Bodies are placed in world units while captions live on the canvas, and Label
 * converts between the two with CanvasPerUnit.
 */
using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Content.Models.Skins;
using Driftling.Content.Scenes;
using Driftling.Desktop.Graphics;
using Driftling.Engine;

namespace Driftling.Playtest.Gallery;

/// <summary>The skins sheet: every skin on a plump body with a fin in its body tint and an eye, named, and the part materials below.</summary>
/// <remarks>Laid out for a 16:9 window; the play camera's orthographic size of 5 gives 45 canvas units to a world unit.</remarks>
internal static class SkinSheet
{
    private const int Columns = 6;
    private const float ColumnStep = 2.85f;
    private const float RowStep = 2.05f;
    private const float TopRow = 3.55f;
    private const float BodyLength = 2.2f;
    private const float BodyHalfWidth = 0.58f;
    /// <summary>
    /// Ties captions to the bodies they name. If the camera's orthographic size changes, this has
    /// to change with it, or the captions drift away from their items, more so towards the edges.
    /// </summary>
    private const float CanvasPerUnit = 45f;
    private const int SwatchColumns = 10;
    private const float SwatchStep = 1.72f;
    private const float SwatchRadius = 0.3f;
    private const float FirstSwatchRow = -2.45f;
    private const float SwatchRowStep = 1.3f;

    // The fin on each body takes a part material from the skin's own bot colour theme.
    private static readonly int[] FinMaterial = [9, 9, 7, 7, 11, 11, 4, 4, 3, 3, 5, 5, 8, 8, 14, 8, 14];

    public static void Compose(Scene scene, int language)
    {
        Backdrop.MainCamera(scene);
        Backdrop.Water(scene);
        Canvas canvas = UiKit.Canvas(scene, "SheetCanvas");
        Mesh body = GalleryMeshes.Body(BodyLength, BodyHalfWidth);
        Mesh fin = GalleryMeshes.Cone(0.85f, 0.28f, 0.42f);
        Mesh ball = DemoScene.MakeSphere(32, 20);
        // Creature also reads FinMaterial at the skin's index. That table has 17 entries, so a
        // skin added to the catalogue needs an entry there too, or the sheet fails with an index
        // out of range.
        for (int s = 0; s < SkinCatalogue.SkinCount; s++)
        {
            // Subtracting half of Columns - 1 centres the grid on x = 0, and s / Columns is an
            // integer division that gives the row. Skin 8 is in column 2 of row 1, so it lands at
            // x = (2 - 2.5) * 2.85 = -1.425 and y = 3.55 - 2.05 = 1.5.
            var at = new Vector2((s % Columns - (Columns - 1) / 2f) * ColumnStep, TopRow - s / Columns * RowStep);
            Creature(scene, s, at, body, fin, ball);
            Label(canvas.Node, $"Skin{s}", $"{s}  {SkinCatalogue.Name(s, language)}", at + new Vector2(0, -0.78f), 11f, UiKit.Ink);
        }
        for (int p = 0; p < SkinCatalogue.PartMaterialCount; p++)
        {
            // Same centring with ten columns: swatch 0 is at x = -4.5 * 1.72 = -7.74, and swatch
            // 10 starts the second row at y = -2.45 - 1.3 = -3.75.
            var at = new Vector2((p % SwatchColumns - (SwatchColumns - 1) / 2f) * SwatchStep, FirstSwatchRow - p / SwatchColumns * SwatchRowStep);
            Renderer(scene, $"Swatch{p}", ball, SkinCatalogue.PartMaterials[p], new Vector3(at, 0), Vector3.One * SwatchRadius * 2f);
            Label(canvas.Node, $"Swatch{p}", $"{p} {PartMaterialTable.All[p].Name}", at + new Vector2(0, -0.5f), 9f, UiKit.Muted);
        }
    }

    private static void Creature(Scene scene, int skin, Vector2 at, Mesh body, Mesh fin, Mesh ball)
    {
        Node root = scene.Create($"Creature{skin}");
        root.Position = new Vector3(at, 0);
        // The tilt is set on the root, so body, fins and eye turn together as its children.
        root.LocalEulerAngles = new Vector3(0, 0, 4f);
        Renderer(root, "Body", body, SkinCatalogue.Skins[skin], Vector3.Zero, Vector3.One);
        // The fin grows out of the upper flank behind the head, leaning back toward the tail.
        Node finNode = Renderer(root, "Fin", fin, SkinCatalogue.DecalVariants[skin, FinMaterial[skin]], new Vector3(-0.1f, 0.36f, -0.05f), Vector3.One);
        finNode.LocalEulerAngles = new Vector3(0, 0, 38f);
        Node lower = Renderer(root, "LowerFin", fin, SkinCatalogue.DecalVariants[skin, FinMaterial[skin]], new Vector3(-0.25f, -0.34f, -0.05f), Vector3.One * 0.7f);
        lower.LocalEulerAngles = new Vector3(0, 0, 150f);
        Renderer(root, "Eye", ball, SkinCatalogue.PartMaterials[PartMaterialTable.EyeWhite], new Vector3(0.62f, 0.12f, -0.36f), Vector3.One * 0.36f);
        Renderer(root, "Pupil", ball, SkinCatalogue.PartMaterials[PartMaterialTable.PupilBlack], new Vector3(0.67f, 0.12f, -0.5f), Vector3.One * 0.17f);
    }

    private static Node Renderer(Scene scene, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        Node node = scene.Create(name);
        node.Position = position;
        node.LocalScale = scale;
        MeshRenderer renderer = node.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.Material = material;
        return node;
    }

    private static Node Renderer(Node parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        // The node is first made at scene level, which needs a parent that is already in a scene.
        // Once it is attached, the position is assigned again as a local one, so the offsets in
        // Creature count from the body's centre.
        Node node = Renderer(parent.Scene!, name, mesh, material, position, scale);
        node.SetParent(parent, keepWorld: false);
        node.LocalPosition = position;
        return node;
    }

    private static void Label(Node canvas, string name, string text, Vector2 at, float size, Color colour)
    {
        UiText label = UiKit.Label(canvas, name + "Label", text, new Vector2(ColumnStep * CanvasPerUnit - 6f, size * 1.6f), size, FontStyle.SemiBold, color: colour);
        label.effect = TextEffect.Shadow;
        // Turns a world position into canvas units: skin 0's caption at (-7.125, 2.77) goes to
        // about (-320.6, 124.7). The box is one skin column wide less 6 units, 122.25, which keeps
        // neighbouring skin names apart.
        label.Node.Rect().Place(new Vector2(0.5f, 0.5f), at * CanvasPerUnit, new Vector2(ColumnStep * CanvasPerUnit - 6f, size * 1.6f));
    }
}
