using Driftling.Engine;
using Driftling.Game.Editor;

namespace Driftling.Game.Body;

/// <summary>The catalogue of body parts and materials: part templates, skins, part materials, decals and the material cache.</summary>
/// <remarks>
/// Entry t of <see cref="obj"/> is the part type whose id is t + 1. <see cref="Init"/> builds the cache of every
/// part material carrying every skin's decal; <see cref="GameInit"/> swaps the editor templates for the in-play
/// ones and copies each part's record into them. Each runs once per catalogue, whoever calls first.
/// </remarks>
public sealed class ChastiTela : Component
{
    /// <summary>The shader slot that carries a skin's decal.</summary>
    public const string DecalSlot = "_DecalTex";

    /// <summary>The shader slot of a material's rim colour (alpha 0 for the shader's own).</summary>
    public const string RimSlot = "_RimColor";

    /// <summary>The shader slot of a material's glow: its colour in x, y, z and its strength in w.</summary>
    public const string EmissionSlot = "_Emission";

    /// <summary>The shader slot that lights a part chosen in the editor: the colour in x, y, z and the strength in w.</summary>
    public const string GlowSlot = "_Glow";

    /// <summary>A skin without a decal has this in <see cref="decals"/>.</summary>
    public const int NoDecal = -1;

    [Template] public Material[] materialTelo = [];
    [Template] public Material[] materialChasti = [];

    /// <summary>[skin, part material]: the part material carrying the skin's decal; built by <see cref="Init"/>.</summary>
    public Material[,] materialCache = new Material[0, 0];

    /// <summary>Per decal: the creature tint that goes with it.</summary>
    [Template] public Color[] dopTextures = [];

    /// <summary>Per decal: the decal texture.</summary>
    [Template] public Texture[] dopTextures0 = [];

    /// <summary>Per skin: its decal index, or <see cref="NoDecal"/>.</summary>
    [Template] public int[] decals = [];

    /// <summary>Part templates: editor templates until <see cref="GameInit"/>, in-play templates after.</summary>
    [Template] public Node[] obj = [];

    public bool initial;
    public bool gameInitial;
    public Material? tempMater;
    public bool newMaterial;
    public Texture? temp;
    public Texture? exitTextures;

    /// <summary>The pattern material: its shader goes to every part and cache material.</summary>
    [Template] public Material obrazec1 = new("creature");
    public Color col2;

    /// <summary>Overlay: fraction of the texture height under the solid band.</summary>
    [Template] public float k1 = 0.25f;

    /// <summary>Overlay: fraction of the texture height over which the band fades out.</summary>
    [Template] public float k2 = 0.5f;

    /// <summary>Overlay: narrower textures are first resized to min × min.</summary>
    [Template] public int min = 16;

    /// <summary>Overlay: wider textures are first resized to max × max.</summary>
    [Template] public int max = 128;

    /// <summary>Number of part types.</summary>
    public int Count => obj.Length;

    /// <summary>Builds the material cache and numbers the part types; later calls do nothing.</summary>
    public void Init()
    {
        if (initial)
        {
            return;
        }
        materialCache = new Material[materialTelo.Length, materialChasti.Length];
        foreach (Material m in materialChasti)
        {
            m.Shader = obrazec1.Shader;
        }
        for (int s = 0; s < materialTelo.Length; s++)
        {
            int decal = DecalOf(s);
            int earlier = decal == NoDecal ? -1 : Array.FindIndex(decals, 0, s, d => d == decal);
            for (int p = 0; p < materialChasti.Length; p++)
            {
                newMaterial = earlier < 0;
                if (!newMaterial)
                {
                    materialCache[s, p] = materialCache[earlier, p];
                    continue;
                }
                // A copy of the part material keeps its other settings (a glowing part's rim colour) beside its texture.
                tempMater = new Material(materialChasti[p])
                {
                    Name = $"{materialChasti[p].Name}/{s}",
                    Shader = obrazec1.Shader,
                };
                if (decal != NoDecal)
                {
                    tempMater.SetTexture(DecalSlot, dopTextures0[decal]);
                }
                materialCache[s, p] = tempMater;
            }
        }
        for (int t = 0; t < obj.Length; t++)
        {
            Cube? cube = obj[t].GetComponent<Cube>();
            if (cube is null)
            {
                Log.Error($"Catalogue: part template {t} (\"{obj[t].Name}\") has no part record; the catalogue stays unset");
                return;
            }
            cube.id = t + 1;
        }
        initial = true;
    }

    /// <summary>Turns the catalogue into in-play templates carrying their catalogue records; later calls do nothing.</summary>
    public void GameInit()
    {
        Init();
        if (gameInitial || !initial)
        {
            return;
        }
        var game = new Node[obj.Length];
        for (int t = 0; t < obj.Length; t++)
        {
            Cube c = obj[t].GetComponent<Cube>()!;
            ChangeMaterial? record = c.game?.GetComponent<ChangeMaterial>();
            if (c.game is null || record is null)
            {
                Log.Error($"Catalogue: part {t + 1} (\"{obj[t].Name}\") has no in-play template with a part record; the catalogue stays unset");
                return;
            }
            record.mater = c.MaterialNum;
            record.grad90 = c.grad90;
            record.updateVel = c.deltaVelichina;
            record.dnk = c.dnk;
            record.dnkUpdate = c.dnkUpdt;
            record.monstrLevel = c.MonstrLevel;
            record.speed = c.dopSpeed;
            record.defeand = c.dopDef;
            record.damage = c.dopDam;
            record.hp = c.dopHp;
            record.changeMater = c.changeMater;
            game[t] = c.game;
        }
        obj = game;
        gameInitial = true;
    }

    /// <summary>The decal of skin s, or <see cref="NoDecal"/>.</summary>
    public int DecalOf(int skin) => skin >= 0 && skin < decals.Length ? decals[skin] : NoDecal;

    /// <summary>Skin number <paramref name="index"/>, or none when the catalogue has no such skin.</summary>
    public Material? Skin(int index) => index >= 0 && index < materialTelo.Length ? materialTelo[index] : null;

    /// <summary>A part material: the body-tinted variant of the skin's row when <paramref name="tinted"/>, else the plain one; none when out of range.</summary>
    public Material? PartMaterial(int skin, int material, bool tinted)
    {
        if (material < 0 || material >= materialChasti.Length)
        {
            return null;
        }
        if (tinted && skin >= 0 && skin < materialCache.GetLength(0))
        {
            return materialCache[skin, material];
        }
        return materialChasti[material];
    }

    /// <summary>The creature tint of a skin: its decal's colour, or white without a decal.</summary>
    public Color TintOf(int skin)
    {
        int decal = DecalOf(skin);
        return decal >= 0 && decal < dopTextures.Length ? dopTextures[decal] : Color.White;
    }

    /// <summary>A copy of a part texture with a skin's tint painted over its first rows.</summary>
    public Texture NewTexture(Texture text, Color dop)
    {
        col2 = dop;
        exitTextures = TintOverlay.Paint(text, dop, k1, k2, min, max, out temp);
        return exitTextures;
    }
}
