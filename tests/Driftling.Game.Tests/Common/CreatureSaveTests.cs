/*
 * Checks that a creature written to the key-value store reads back the same, and that damaged
 * values are mended on reading without touching the store. The damage tests share one pattern:
 * write a good save, overwrite a single raw key, read with Limits, then check both the result and
 * the key. The key must be spoiled after the write, or the write would replace it. The last two
 * tests cover the online slot's reset, which acts on a store once and then leaves it alone.
 */
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Editor;

namespace Driftling.Game.Tests.Common;

/// <summary>Saved creatures read back, and broken saves mended.</summary>
public class CreatureSaveTests
{
    /// <summary>
    /// Valid indices stop one short of a count: with 17 skins the highest is 16, and with 15
    /// materials it is 14, the upper bounds asserted below.
    /// </summary>
    private static readonly CatalogueLimits Limits = new(PartTypes: 36, Skins: 17, PartMaterials: 15);

    /// <summary>
    /// Makes a new save on each call, so a test can compare what it read with a fresh sample. The
    /// parts stand in ascending Id order with equal Ids together, and two share Id 12 to exercise
    /// the numbering of copies within a type.
    /// </summary>
    private static CreatureSave Sample()
    {
        var save = new CreatureSave { Length = 0.7f, Skin = 5 };
        for (int i = 0; i < 6; i++)
        {
            save.Widths[i] = 1f + (i * 0.1f);
        }
        save.Parts.Add(new SavedPart { Id = 1, Position = new(0, 0.5f, -1), Rotation = new(270, 90, 0), Turn = 90, Scale = new(0.6f), Materials = [2, 3, 4, 0] });
        save.Parts.Add(new SavedPart { Id = 12, Position = new(0.4f, -0.2f, 0), Turn = 45, Scale = new(0.5f), Level = 3, Mirrored = true, Materials = [4, 10, 0, 0] });
        save.Parts.Add(new SavedPart { Id = 12, Position = new(-0.3f, 0.1f, 0), Scale = new(0.7f), Level = 2, Materials = [4, 11, 0, 0] });
        return save;
    }

    [Fact]
    public void ASavedCreatureReadsBackAsWritten()
    {
        var store = new KeyValueStore();
        Sample().Write(store, -3);
        // Raw keys pin the stored format. Type 12 has a count of 2, and its copies are numbered
        // from 1. In "1material2" the first number is the index in Materials and the second is the
        // copy: the second part's Materials[1] is 11.
        Assert.Equal(2, store.GetInt("t12.-3"));
        Assert.Equal(0.4f, store.GetFloat("t12.p.x1.-3"));
        Assert.Equal(11, store.GetInt("t12.1material2.-3"));
        CreatureSave.WriteSkin(store, -3, 5);
        CreatureSave read = CreatureSave.Read(store, -3, Limits);
        Assert.Equal(0.7f, read.Length);
        Assert.Equal(5, read.Skin);
        Assert.Equal(Sample().Widths, read.Widths);
        Assert.Equal(Sample().Parts.Select(Describe), read.Parts.Select(Describe));
    }

    /// <summary>
    /// Turns a part into text so that separately created parts compare by their values, the
    /// contents of the material array included.
    /// </summary>
    private static string Describe(SavedPart p) =>
        $"{p.Id} {p.Position} {p.Rotation} {p.Turn} {p.Scale} {p.Level} {p.Mirrored} {string.Join(',', p.Materials)}";

    /// <summary>
    /// Each row spoils one integer; parts is the number that must survive. Type 40 lies beyond the
    /// 36 known types, so its two claimed parts add nothing to the two good ones. The count of
    /// 100000 is cut to 32, which includes copies that have no keys of their own and must still
    /// read with a valid level and materials.
    /// </summary>
    [Theory]
    [InlineData("t40.0", 2, 2, "unknown part type: skipped")]
    [InlineData("t12.level1.0", 7, 2, "level out of range: level 1")]
    [InlineData("t12.1material1.0", 99, 2, "material out of range: default")]
    [InlineData("t12.0", 100000, 32, "absurd count: capped")]
    [InlineData("Mater.0", 40, 2, "unknown skin: skin 0")]
    public void ABrokenIntegerIsMendedAndTheStoreLeftAlone(string key, int value, int parts, string why)
    {
        var store = new KeyValueStore();
        var save = new CreatureSave { Length = 0.5f };
        save.Parts.Add(new SavedPart { Id = 12, Scale = Vector3.One, Level = 2, Materials = [4, 10, 0, 0] });
        save.Parts.Add(new SavedPart { Id = 12, Scale = Vector3.One, Materials = [4, 10, 0, 0] });
        save.Write(store, 0);
        store.SetInt(key, value);
        CreatureSave read = CreatureSave.Read(store, 0, Limits);
        Assert.True(read.Parts.Count == parts, why);
        // Mending happens only in the object that was read; the bad value stays in the store.
        Assert.Equal(value, store.GetInt(key));
        Assert.All(read.Parts, p => Assert.InRange(p.Level, 1, 3));
        Assert.All(read.Parts, p => Assert.All(p.Materials, m => Assert.InRange(m, SavedPart.DefaultMaterial, 14)));
        Assert.InRange(read.Skin, 0, 16);
    }

    /// <summary>
    /// A wild position or scale costs the part itself, so one of two is left. A wild body length or
    /// width costs no part, because the number is brought back into its range.
    /// </summary>
    [Theory]
    [InlineData("t12.p.x1.0", 1e9f, 1)]
    [InlineData("t12.s.y1.0", 1e9f, 1)]
    [InlineData("t12.s.z1.0", -1e9f, 1)]
    [InlineData("DlinaS.0", 1e9f, 2)]
    [InlineData("Sphere3.0", -4f, 2)]
    public void ABrokenNumberIsMended(string key, float value, int parts)
    {
        var store = new KeyValueStore();
        var save = new CreatureSave { Length = 0.5f };
        save.Parts.Add(new SavedPart { Id = 12, Scale = Vector3.One });
        save.Parts.Add(new SavedPart { Id = 12, Scale = Vector3.One });
        save.Write(store, 0);
        store.SetFloat(key, value);
        CreatureSave read = CreatureSave.Read(store, 0, Limits);
        Assert.Equal(parts, read.Parts.Count);
        Assert.InRange(read.Length, 0f, CreatureSave.MaxLength);
        Assert.All(read.Widths, w => Assert.InRange(w, 0f, CreatureSave.MaxWidth));
        Assert.Equal(value, store.GetFloat(key));
    }

    [Fact]
    public void TheOnlineResetRunsOnce()
    {
        var store = new KeyValueStore();
        Sample().Write(store, CreatureSlot.Online);
        CreatureSave.ResetOnline(store, 36, 250f);
        Assert.False(CreatureSave.Exists(store, CreatureSlot.Online));
        Assert.Equal(250f, store.GetFloat("dnk.-2"));
        // A creature saved after the reset must survive a second call on the same store, otherwise
        // online progress would vanish each time.
        Sample().Write(store, CreatureSlot.Online);
        CreatureSave.ResetOnline(store, 36, 250f);
        Assert.True(CreatureSave.Exists(store, CreatureSlot.Online));
    }

    [Fact]
    public void TheMenusOnlineResetSetsTheEditorBalanceOnlyWhenItResets()
    {
        var store = new KeyValueStore();
        Sample().Write(store, CreatureSlot.Online);
        // The balance is static and keeps its value between tests, so it is set just before each
        // call. A value of 3 shows clearly whether the call replaced it.
        Spauwn.dnk = 3f;
        Spauwn.ResetMultiplayer(store, 36);
        Assert.Equal(Spauwn.OnlineStartDna, Spauwn.dnk);
        Assert.False(CreatureSave.Exists(store, CreatureSlot.Online));

        Spauwn.dnk = 3f;
        // The second call must change neither the static balance nor the stored one, so both hold
        // values that a reset would overwrite.
        store.SetFloat("dnk.-2", 40f);
        Spauwn.ResetMultiplayer(store, 36);
        Assert.Equal(3f, Spauwn.dnk);
        Assert.Equal(40f, store.GetFloat("dnk.-2"));
    }
}
