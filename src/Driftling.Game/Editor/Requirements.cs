using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Game.Editor;

/// <summary>What a catalogue part asks of the creature: its price against the balance and, for a planet creature, achievement and creature levels.</summary>
/// <remarks>The online and runner creatures are tested on the price alone. A stored level equal to the required one passes.</remarks>
public static class Requirements
{
    /// <summary>One line of the requirement list.</summary>
    public readonly record struct Line(string Text, bool Met);

    /// <summary>The outcome of the shop's test: any requirement failed, and whether the price was the only one.</summary>
    public readonly record struct Outcome(bool Failed, bool OnlyDna);

    /// <summary>The part's required levels in list order, each with its stored key and its two line texts (required, current).</summary>
    private static readonly (Func<Cube, int> Required, Func<int, string> Key, string English, string EnglishHave, string Russian, string RussianHave)[] Table =
    [
        (c => c.PlavecLevel, StoredKeys.SwimmerLevel, "- It is necessary to achieve Swimmer ", ". There achieving Swimmer ", "- Необходимо достижение Пловец ур.", ". Имеется - Пловец ур."),
        (c => c.ZadiraLevel, StoredKeys.BullyLevel, "- It is necessary to achieve Bully ", ". There achieving Bully ", "- Необходимо достижение Задира ур.", ". Имеется - Задира ур."),
        (c => c.MertvecLevel, StoredKeys.CorpseLevel, "- It is necessary to the achieve Corpse ", ". There achieving Corpse ", "- Необходимо достижение Мертвец ур.", ". Имеется - Мертвец ур."),
        (c => c.ObzhoraLevel, StoredKeys.GuttlerLevel, "- It is necessary to the achieve Guttler ", ". There achieving Guttler ", "- Необходимо достижение Обжора ур.", ". Имеется - Обжора ур."),
        (c => c.MonstrLevel, StoredKeys.Level, "- Requires level ", ". Current level - ", "- Необходим уровень ", ". Текущий уровень - "),
        (c => c.TravoyadLevel, StoredKeys.GrazerLevel, "- It is necessary to the achieve Graminivorous ", ". There achieving Graminivorous ", "- Необходимо достижение Травоядное ур.", ". Имеется - Травоядное ур."),
        (c => c.PlotoyadLevel, StoredKeys.CarnivoreLevel, "- It is necessary to the achieve Carnivore ", ". There achieving Carnivore ", "- Необходимо достижение Плотоядное ур.", ". Имеется - Плотоядное ур."),
    ];

    /// <summary>The shop's test of a part against the balance and the slot's stored levels.</summary>
    public static Outcome Test(Cube part, float balance, int slot, KeyValueStore store)
    {
        bool dnaShort = balance - part.dnk < 0f;
        bool onlyDna = dnaShort;
        bool levelShort = false;
        if (slot >= 0)
        {
            foreach (var row in Table)
            {
                if (store.GetInt(row.Key(slot)) < row.Required(part))
                {
                    levelShort = true;
                    onlyDna = false;
                }
            }
        }
        return new Outcome(dnaShort || levelShort, onlyDna);
    }

    /// <summary>The requirement list: the DNA line, then one line for each level the part requires of a planet creature.</summary>
    public static IReadOnlyList<Line> Lines(Cube part, float balance, int slot, KeyValueStore store, int local)
    {
        string have = EditorNumbers.Text(balance);
        string price = EditorNumbers.Text(part.dnk);
        var lines = new List<Line>
        {
            new(local == 0 ? "- Необходимо " + price + " очков ДНК. Доступно - " + have : "- Must have " + price + " points. Available - " + have,
                balance - part.dnk >= 0f),
        };
        if (slot < 0)
        {
            return lines;
        }
        foreach (var row in Table)
        {
            int required = row.Required(part);
            if (required <= 0)
            {
                continue;
            }
            int current = store.GetInt(row.Key(slot));
            string r = EditorNumbers.Text(required);
            string c = EditorNumbers.Text(current);
            lines.Add(new Line(local == 0 ? row.Russian + r + row.RussianHave + c : row.English + r + row.EnglishHave + c, current >= required));
        }
        return lines;
    }
}
