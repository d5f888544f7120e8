using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Play.Parts;

namespace Driftling.Game.World;

/// <summary>The bot generator's colour themes: each skin has the part materials that go with it, and the eyes of a bot share one colour.</summary>
public sealed partial class GenerationMobs
{
    /// <summary>Per skin: the part materials of every colour group.</summary>
    public List<int>[]? colorThemes;

    /// <summary>Per skin: the part materials of an eye's first group.</summary>
    public List<int>[]? colorThemesGlaz1;

    /// <summary>Per skin: the part materials of an eye's second group.</summary>
    public List<int>[]? colorThemesGlaz2;

    /// <summary>The theme list just used.</summary>
    public List<int>? tempList;

    /// <summary>The part material just picked.</summary>
    public int numMater;

    /// <summary>The eye colours of the bot being built; -1 until chosen.</summary>
    public int glazTheme1 = -1, glazTheme2 = -1;

    /// <summary>The materials just given to a part's four colour groups.</summary>
    public Material? mater1, mater2, mater3, mater4;

    /// <summary>The shipped themes, in pairs of skins that look alike: (skins, every group, eye group 1, eye group 2).</summary>
    public static readonly (int[] Skins, int[] All, int[] Eye1, int[] Eye2)[] Themes =
    [
        ([0, 1], [0, 3, 4, 8, 9, 10, 11, 12, 13, 14], [2, 0], [3]),
        ([2, 3], [2, 3, 4, 7, 8, 9, 10, 11, 12, 13, 14], [2, 7], [3]),
        ([4, 5], [4, 8, 10, 11, 12, 13], [2, 10, 11], [3]),
        ([6, 7], [1, 4, 10, 11, 12, 13], [2, 1], [3]),
        ([8, 9], [1, 3, 4, 8, 10, 11, 12, 13], [2, 5], [3]),
        ([10, 11], [4, 5, 6, 10, 11, 12, 13], [2, 6], [3]),
        ([12, 13], [3, 4, 8, 10, 11, 12, 13], [2, 10, 11], [3]),
        ([14], [2, 4, 10, 11, 12, 13, 14], [2, 11], [3]),
        ([15], [2, 3, 4, 8, 10, 11, 12, 13], [2, 10, 11], [3]),
        ([16], [2, 4, 10, 11, 12, 13, 14], [2, 10], [3]),
    ];

    /// <summary>Builds the theme tables once, one slot per skin of the catalogue.</summary>
    public void BuildThemes()
    {
        int skins = Math.Max(chasti?.materialTelo.Length ?? 0, 17);
        colorThemes = new List<int>[skins];
        colorThemesGlaz1 = new List<int>[skins];
        colorThemesGlaz2 = new List<int>[skins];
        foreach ((int[] forSkins, int[] all, int[] eye1, int[] eye2) in Themes)
        {
            foreach (int s in forSkins)
            {
                NewColorThemes(s, all);
                NewColorThemesGlaz(s, eye1, eye2);
            }
        }
    }

    /// <summary>Sets the theme of every group for a skin.</summary>
    public void NewColorThemes(int numColor, int[] colors) => colorThemes![numColor] = [.. colors];

    /// <summary>Sets the two eye themes for a skin.</summary>
    public void NewColorThemesGlaz(int numColor, int[] colors1, int[] colors2)
    {
        colorThemesGlaz1![numColor] = [.. colors1];
        colorThemesGlaz2![numColor] = [.. colors2];
    }

    private int Pick(List<int>? list)
    {
        float u = RandomGenerate.Value();
        if (list is null || list.Count == 0)
        {
            return 0;
        }
        tempList = list;
        numMater = list[RoundEven(u * (list.Count - 1) + 0.0f)];
        return numMater;
    }

    /// <summary>Paints a placed part's four colour groups from the theme of the bot's skin.</summary>
    private void Paint(Node part, bool face)
    {
        if (colorThemes is null)
        {
            BuildThemes();
        }
        if (part.GetComponent<ChangeMaterial>() is not { } record || chasti is null)
        {
            return;
        }
        int skin = Math.Clamp(teloMater, 0, colorThemes!.Length - 1);
        bool eye = record.glaz || part.GetComponent<Glaz>() is not null;
        List<Node>[] groups = record.Groups;
        for (int g = 1; g <= 4; g++)
        {
            if (groups[g - 1].Count == 0)
            {
                continue;
            }
            int index = g switch
            {
                1 when eye => Shared(ref glazTheme1, colorThemesGlaz1![skin]),
                2 when eye => Pick(colorThemesGlaz2![skin]),
                3 when eye && face => Shared(ref glazTheme2, colorThemes[skin]),
                _ => Pick(colorThemes[skin]),
            };
            record.materials[g - 1] = index;
            Material? material = chasti.PartMaterial(numMosntrMater, index, record.changeMater == g);
            switch (g)
            {
                case 1: mater1 = material; break;
                case 2: mater2 = material; break;
                case 3: mater3 = material; break;
                default: mater4 = material; break;
            }
            if (material is null)
            {
                continue;
            }
            foreach (Node n in groups[g - 1])
            {
                PartRenderers.SetMaterial(n, material);
            }
        }
    }

    // The first eye picks the colour; later eyes take it and still spend a draw.
    private int Shared(ref int chosen, List<int> list)
    {
        if (chosen == -1)
        {
            chosen = Pick(list);
            return chosen;
        }
        RandomGenerate.Value();
        numMater = chosen;
        return chosen;
    }
}
