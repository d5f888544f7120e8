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

    /// <summary>Half the width of the centre strip, where a part gets no twin and points straight ahead or behind.</summary>
    private const float CentreStrip = 0.25f;

    /// <summary>
    /// A saved part copy at <paramref name="at"/>, posed as the editor leaves it on the body: its working end along
    /// <paramref name="direction"/> in the creature's plane, its local x toward the viewer.
    /// </summary>
    public static SavedPart Part(int entry, Vector3 at, Vector2 direction, float scale, bool mirrored = false)
    {
        return new SavedPart
        {
            Id = entry + 1,
            Position = at,
            Rotation = Pose(PartCatalogue.Data.Parts[entry].Grad90, at, direction),
            Turn = 90f,
            Scale = new Vector3(scale),
            Level = 1,
            Mirrored = mirrored,
            Materials = (int[])PartCatalogue.Data.Parts[entry].MaterialNum.Clone(),
        };
    }

    // The editor's poses: a front-facing part keeps (90, 90, 0); in the centre strip a part points ahead above the
    // middle and behind below it; off the strip the editor turns (0, 270, 180) on the right and (0, 90, 0) on the left
    // about x until +z, which maps to (-cos p, -sin p) and (cos p, -sin p), points into the body.
    private static Vector3 Pose(bool frontFacing, Vector3 at, Vector2 direction)
    {
        if (frontFacing)
        {
            return new Vector3(90f, 90f, 0f);
        }
        if (MathF.Abs(at.X) <= CentreStrip)
        {
            return at.Y > 0f ? new Vector3(90f, 90f, 0f) : new Vector3(-90f, 90f, 0f);
        }
        const float Degrees = 180f / MathF.PI;
        return at.X > 0f
            ? new Vector3(MathF.Atan2(direction.Y, direction.X) * Degrees, 270f, 180f)
            : new Vector3(MathF.Atan2(direction.Y, -direction.X) * Degrees, 90f, 0f);
    }
}
