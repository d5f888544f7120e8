using System.Numerics;
using Driftling.Content.Catalogue;
using Driftling.Content.Creatures;
using Driftling.Content.Scenes;
using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Playtest.Gallery;

/// <summary>A sheet of creatures built by the game's own builder from saves, in a named grid.</summary>
/// <remarks>Each creature is built from slot 0 of the sheet's own store, which is written afresh before every copy.</remarks>
internal sealed class CreatureSheet(Scene scene, int columns, float columnStep, float rowStep, float top, float scale)
{
    private const float CanvasPerUnit = 45f;
    private const float LabelSize = 10f;
    private readonly Canvas canvas = Prepare(scene);
    private int count;

    private static Canvas Prepare(Scene scene)
    {
        Backdrop.MainCamera(scene);
        Backdrop.Water(scene);
        PartCatalogue.AddTo(scene);
        scene.Runtime.Store.SetInt(StoredKeys.Planet, 0);
        return UiKit.Canvas(scene, "SheetCanvas");
    }

    /// <summary>Builds the next creature of the grid from a save; <paramref name="phase"/> holds its swim at that fraction of a beat.</summary>
    public Node Add(CreatureSave save, string label, float phase = 0f)
    {
        KeyValueStore store = scene.Runtime.Store;
        for (int id = 1; id <= CreatureSave.MaxPartTypes; id++)
        {
            store.DeleteKey(StoredKeys.PartCount(id, 0));
        }
        save.Write(store, 0);
        var at = new Vector2((count % columns - (columns - 1) / 2f) * columnStep, top - count / columns * rowStep);
        count++;
        Node creature = scene.Copy(CreatureTemplates.Monstr());
        creature.Name = "Creature" + count;
        creature.Position = new Vector3(at, 0f);
        creature.LocalScale = new Vector3(scale);
        if (creature.GetComponent<Animator>() is { } animator)
        {
            animator.Play(animator.CurrentName, phase);
            animator.Speed = 0f;
            animator.Sample();
        }
        UiText text = UiKit.Label(canvas.Node, creature.Name + "Label", label, new Vector2(columnStep * CanvasPerUnit - 4f, LabelSize * 1.6f), LabelSize, FontStyle.SemiBold, color: UiKit.Ink);
        text.effect = TextEffect.Shadow;
        text.Node.Rect().Place(new Vector2(0.5f, 0.5f), (at + new Vector2(0f, -rowStep * 0.45f)) * CanvasPerUnit, new Vector2(columnStep * CanvasPerUnit - 4f, LabelSize * 1.6f));
        return creature;
    }

    /// <summary>A saved part copy pointing its working end along <paramref name="direction"/> in the creature's plane.</summary>
    public static SavedPart Part(int entry, Vector3 at, Vector2 direction, float scale, bool mirrored = false)
    {
        return new SavedPart
        {
            Id = entry + 1,
            Position = at,
            Rotation = Facing(direction),
            Turn = 90f,
            Scale = new Vector3(scale),
            Level = 1,
            Mirrored = mirrored,
            Materials = (int[])PartCatalogue.Data.Parts[entry].MaterialNum.Clone(),
        };
    }

    // Euler angles that turn a part's −z onto the direction and its top (+y) toward the viewer.
    private static Vector3 Facing(Vector2 direction)
    {
        Vector3 back = -Vector3.Normalize(new Vector3(direction, 0f));
        Vector3 up = -Vector3.UnitZ;
        Vector3 right = Vector3.Cross(up, back);
        var m = new Matrix4x4(right.X, right.Y, right.Z, 0f, up.X, up.Y, up.Z, 0f, back.X, back.Y, back.Z, 0f, 0f, 0f, 0f, 1f);
        return Maths.ToEuler(Quaternion.CreateFromRotationMatrix(m));
    }
}
