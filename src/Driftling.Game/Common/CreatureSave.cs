using System.Numerics;
using Driftling.Engine;

namespace Driftling.Game.Common;

/// <summary>A creature's stored description: body length, six widths, skin and part copies, read from and written to one slot.</summary>
/// <remarks>
/// Reading mends what a damaged or foreign save may hold: an unknown part or an absurd copy is skipped, an unknown
/// skin or material, a level out of range or a number that is not finite takes the default. Each mend is logged,
/// and the store itself is never changed by a read.
/// </remarks>
public sealed class CreatureSave
{
    /// <summary>Width control points of a body.</summary>
    public const int WidthPoints = 6;

    /// <summary>The save stores the counts of part types 1 to this.</summary>
    public const int MaxPartTypes = 90;

    /// <summary>Colour slots of a part.</summary>
    public const int ColourSlots = 4;

    /// <summary>Highest upgrade level.</summary>
    public const int MaxLevel = 3;

    /// <summary>More copies of one part type than this cannot come from the editor: the rest are skipped.</summary>
    public const int MaxCopies = 32;

    /// <summary>A body length above this is absurd and reads as the default.</summary>
    public const float MaxLength = 3f;

    /// <summary>A width factor above this is absurd and leaves the control point as modelled.</summary>
    public const float MaxWidth = 5f;

    /// <summary>A part placed farther than this from the container is skipped.</summary>
    public const float MaxDistance = 20f;

    /// <summary>A part scaled beyond this on any axis is skipped.</summary>
    public const float MaxScale = 5f;

    /// <summary>Body length factor; 0 means the slot holds no creature.</summary>
    public float Length { get; set; }

    /// <summary>Width factor of control points 1 to 6 (index 0 to 5); 0 leaves a point as modelled.</summary>
    public float[] Widths { get; } = new float[WidthPoints];

    /// <summary>Skin index.</summary>
    public int Skin { get; set; }

    /// <summary>The part copies, in ascending type id and, within a type, copy number.</summary>
    public List<SavedPart> Parts { get; } = [];

    /// <summary>The slot holds a creature (its stored length is not 0).</summary>
    public bool HasCreature => Length != 0f;

    /// <summary>Whether the slot holds a creature, reading the body length alone.</summary>
    public static bool Exists(KeyValueStore store, int slot) => store.GetFloat(StoredKeys.BodyLength(slot)) != 0f;

    /// <summary>Writes the record into a slot in the editor's order, body length last, so a cut-short save still reads as before.</summary>
    public void Write(KeyValueStore store, int slot)
    {
        var counts = new int[MaxPartTypes + 1];
        foreach (SavedPart part in Parts)
        {
            if (part.Id < 1 || part.Id > MaxPartTypes)
            {
                continue;
            }
            int n = ++counts[part.Id];
            int id = part.Id;
            store.SetFloat(StoredKeys.PartField(id, StoredKeys.PartPosX, n, slot), part.Position.X);
            store.SetFloat(StoredKeys.PartField(id, StoredKeys.PartPosY, n, slot), part.Position.Y);
            store.SetFloat(StoredKeys.PartField(id, StoredKeys.PartPosZ, n, slot), part.Position.Z);
            store.SetInt(StoredKeys.PartField(id, StoredKeys.PartLevel, n, slot), part.Level);
            store.SetFloat(StoredKeys.PartField(id, StoredKeys.PartRotX, n, slot), part.Rotation.X);
            store.SetFloat(StoredKeys.PartField(id, StoredKeys.PartRotY, n, slot), part.Rotation.Y);
            store.SetFloat(StoredKeys.PartField(id, StoredKeys.PartRotZ, n, slot), part.Rotation.Z);
            store.SetFloat(StoredKeys.PartField(id, StoredKeys.PartTurn, n, slot), part.Turn);
            store.SetFloat(StoredKeys.PartField(id, StoredKeys.PartScaleX, n, slot), part.Scale.X);
            store.SetFloat(StoredKeys.PartField(id, StoredKeys.PartScaleY, n, slot), part.Scale.Y);
            store.SetFloat(StoredKeys.PartField(id, StoredKeys.PartScaleZ, n, slot), part.Scale.Z);
            for (int k = 0; k < ColourSlots; k++)
            {
                store.SetInt(StoredKeys.PartMaterial(id, k, n, slot), part.Materials[k]);
            }
            store.SetFloat(StoredKeys.PartField(id, StoredKeys.PartMirrored, n, slot), part.Mirrored ? 1f : 0f);
        }
        for (int id = 1; id <= MaxPartTypes; id++)
        {
            store.SetInt(StoredKeys.PartCount(id, slot), counts[id]);
        }
        store.SetInt(StoredKeys.BodyWidthCount(slot), WidthPoints);
        for (int i = 1; i <= WidthPoints; i++)
        {
            store.SetFloat(StoredKeys.BodyWidth(i, slot), Widths[i - 1]);
        }
        store.SetFloat(StoredKeys.BodyLength(slot), Length);
    }

    /// <summary>Stores the skin choice at once, as the body panel does.</summary>
    public static void WriteSkin(KeyValueStore store, int slot, int skin) => store.SetInt(StoredKeys.Skin(slot), skin);

    /// <summary>Reads a slot, mending what the catalogue cannot build (see the class remarks).</summary>
    public static CreatureSave Read(KeyValueStore store, int slot, CatalogueLimits limits)
    {
        var save = new CreatureSave();
        var mend = new SaveMender(slot);
        float length = store.GetFloat(StoredKeys.BodyLength(slot));
        if (!float.IsFinite(length) || length < 0f || length > MaxLength)
        {
            mend.Note($"body length {length}", "the default creature");
            length = 0f;
        }
        save.Length = length;
        for (int i = 1; i <= WidthPoints; i++)
        {
            float w = store.GetFloat(StoredKeys.BodyWidth(i, slot));
            if (!float.IsFinite(w) || w < 0f || w > MaxWidth)
            {
                mend.Note($"width {i} = {w}", "the modelled width");
                w = 0f;
            }
            save.Widths[i - 1] = w;
        }
        int skin = store.GetInt(StoredKeys.Skin(slot));
        if (skin < 0 || skin >= limits.Skins)
        {
            mend.Note($"skin {skin}", "skin 0");
            skin = 0;
        }
        save.Skin = skin;
        for (int id = 1; id <= MaxPartTypes; id++)
        {
            int count = store.GetInt(StoredKeys.PartCount(id, slot));
            if (count < 1)
            {
                continue;
            }
            if (id > limits.PartTypes)
            {
                mend.Note($"{count} copies of unknown part {id}", "skipped");
                continue;
            }
            if (count > MaxCopies)
            {
                mend.Note($"{count} copies of part {id}", $"the first {MaxCopies}");
                count = MaxCopies;
            }
            for (int n = 1; n <= count; n++)
            {
                if (ReadPart(store, slot, id, n, limits, mend) is { } part)
                {
                    save.Parts.Add(part);
                }
            }
        }
        return save;
    }

    private static SavedPart? ReadPart(KeyValueStore store, int slot, int id, int n, CatalogueLimits limits, SaveMender mend)
    {
        float F(string field) => store.GetFloat(StoredKeys.PartField(id, field, n, slot));
        float turn = F(StoredKeys.PartTurn);
        var position = new Vector3(F(StoredKeys.PartPosX), F(StoredKeys.PartPosY), F(StoredKeys.PartPosZ));
        var rotation = new Vector3(F(StoredKeys.PartRotX), F(StoredKeys.PartRotY), F(StoredKeys.PartRotZ));
        var scale = new Vector3(F(StoredKeys.PartScaleX), F(StoredKeys.PartScaleY), F(StoredKeys.PartScaleZ));
        string which = $"part {id} copy {n}";
        if (!Finite(position) || position.Length() > MaxDistance)
        {
            mend.Note($"{which} at {position}", "skipped");
            return null;
        }
        if (!Finite(scale) || MathF.Abs(scale.X) > MaxScale || MathF.Abs(scale.Y) > MaxScale || MathF.Abs(scale.Z) > MaxScale)
        {
            mend.Note($"{which} scaled {scale}", "skipped");
            return null;
        }
        if (!Finite(rotation))
        {
            mend.Note($"{which} turned {rotation}", "no turn");
            rotation = Vector3.Zero;
        }
        if (!float.IsFinite(turn))
        {
            mend.Note($"{which} angle {turn}", "0");
            turn = 0f;
        }
        int level = store.GetInt(StoredKeys.PartField(id, StoredKeys.PartLevel, n, slot));
        if (level == 0)
        {
            level = 1;
        }
        else if (level < 1 || level > MaxLevel)
        {
            mend.Note($"{which} level {level}", "level 1");
            level = 1;
        }
        var materials = new int[ColourSlots];
        for (int k = 0; k < ColourSlots; k++)
        {
            int m = store.GetInt(StoredKeys.PartMaterial(id, k, n, slot));
            if (m < 0 || m >= limits.PartMaterials)
            {
                mend.Note($"{which} colour {k + 1} material {m}", "its default colour");
                m = SavedPart.DefaultMaterial;
            }
            materials[k] = m;
        }
        return new SavedPart
        {
            Id = id,
            Position = position,
            Rotation = rotation,
            Turn = turn,
            Scale = scale,
            Level = level,
            Mirrored = F(StoredKeys.PartMirrored) == 1f,
            Materials = materials,
        };
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>Empties the online creature once per installation and gives it its starting DNA; true when it did.</summary>
    public static bool ResetOnline(KeyValueStore store, int partTypes, float startingDna)
    {
        if (store.HasKey(StoredKeys.OnlineResetMarker))
        {
            return false;
        }
        store.SetInt(StoredKeys.OnlineResetMarker, 1);
        for (int id = 1; id <= partTypes; id++)
        {
            store.DeleteKey(StoredKeys.PartCount(id, CreatureSlot.Online));
        }
        for (int i = 1; i <= WidthPoints; i++)
        {
            store.DeleteKey(StoredKeys.BodyWidth(i, CreatureSlot.Online));
        }
        store.DeleteKey(StoredKeys.BodyLength(CreatureSlot.Online));
        store.DeleteKey(StoredKeys.Skin(CreatureSlot.Online));
        store.SetFloat(StoredKeys.Dna(CreatureSlot.Online), startingDna);
        return true;
    }
}
