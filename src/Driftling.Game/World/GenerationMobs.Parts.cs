using System.Globalization;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Play.Parts;

namespace Driftling.Game.World;

/// <summary>The bot generator's part schedules: which parts a bot gets, where, how big, and which are upgraded.</summary>
/// <remarks>
/// Every value is a seeded draw in a fixed order and is paid from the bot's budget. The opening jaw, eye and tail
/// come first whatever the budget; then the budget buys parts of random kinds, then upgrades.
/// </remarks>
public sealed partial class GenerationMobs
{
    /// <summary>Rows of the part table: row 0 for the opening jaw, one row per placed part or pair.</summary>
    public const int TableRows = 13;

    /// <summary>A bot never carries more eyes than this.</summary>
    public const int MostEyes = 4;

    private const int CandidateTries = 20;
    private const int MostKindDraws = 46;
    private const int UpgradePasses = 30;
    private const int RunnerJaw = 3;
    private const int RunnerJawLevel = 2;

    /// <summary>The runner course's diagnostics label.</summary>
    public const string NoRoomLabel = "TextTest2";

    /// <summary>Eyes placed on the bot so far.</summary>
    public int numGlaz;

    /// <summary>The part table of the last schedule: [row, 0] a part, [row, 1] its mirrored twin.</summary>
    public Node?[,] Table { get; } = new Node?[TableRows, 2];

    /// <summary>The next free row of <see cref="Table"/> after the last schedule.</summary>
    public int TableRowsUsed { get; private set; }

    /// <summary>Picks a candidate that the bot's level allows; after twenty refusals, the first of the list.</summary>
    public int GetChast(int[] ch)
    {
        for (int attempt = 1; ; attempt++)
        {
            int k = RoundEven(RandomGenerate.Value() * (ch.Length - 1) + 0.0f);
            if (attempt > CandidateTries)
            {
                return ch[0];
            }
            if (Template(ch[k])?.GetComponent<ChangeMaterial>() is not { } record || record.monstrLevel <= level)
            {
                return ch[k];
            }
        }
    }

    private Node? Template(int index) => chasti is not null && index >= 0 && index < chasti.obj.Length ? chasti.obj[index] : null;

    /// <summary>The planet schedule.</summary>
    public void Chasti() => Schedule(runner: false);

    /// <summary>The runner chaser's schedule.</summary>
    public void ChastiRunner() => Schedule(runner: true);

    private void Schedule(bool runner)
    {
        if (obj1 is null || chasti is null || glaza.Length == 0 || chelusti.Length == 0 || hvosti.Length == 0 || zashita.Length == 0)
        {
            return;
        }
        Array.Clear(Table);
        float F = f(dl);
        // The openings draw their random numbers in this order: jaw, eye, tail, then the kinds.
        OpeningJaw(obj1, runner, F);
        int row = 1;
        if (OpeningEye(obj1, runner, F, row))
        {
            row++;
        }
        if (OpeningTail(obj1, runner, F, row))
        {
            row++;
        }
        for (int k = -1; dnk >= 1;)
        {
            Node?[] pair = NextKind(runner, F);
            if (pair[0] is not null)
            {
                Keep(row++, pair);
            }
            if (row > TableRows - 1)
            {
                break;
            }
            k++;
            if (k > MostKindDraws)
            {
                break;
            }
        }
        TableRowsUsed = row;
        Upgrade(row);
    }

    // The opening jaw, at the nose; a biting one makes the bot a predator, the runner's chaser gets its own jaw and reach.
    private void OpeningJaw(Node bot, bool runner, float F)
    {
        int ch = runner ? chelusti[Math.Min(RunnerJaw, chelusti.Length - 1)] : GetChast(chelusti);
        float u1 = RandomGenerate.Value(), u2 = RandomGenerate.Value(), u3 = RandomGenerate.Value();
        float jawScale = runner ? 0.050000012f * u3 + 0.95f : 0.45f * u3 + 0.55f;
        Node?[] pair = Chast(bot, ch, (u1 * 0f + 1.15f) * F, (2f * u2 - 1f) * 0f, jawScale);
        if (pair[0] is { } jaw)
        {
            Keep(0, pair);
            if (runner)
            {
                jaw.GetComponent<ChangeMaterial>()?.level = RunnerJawLevel;
                jawReach = AlongFacing(bot, jaw.Position);
            }
            else if ((jaw.GetComponentInChildren<Chelust2>(true) is not null || jaw.GetComponentInChildren<ChelustVseyadnaya>(true) is not null)
                && bot.GetComponent<BotMove>() is { } move)
            {
                move.hishnik = true;
            }
        }
        else if (runner)
        {
            ReportNoRoom(0);
        }
    }

    // The opening eye, on the face; true when it found room and took the row.
    private bool OpeningEye(Node bot, bool runner, float F, int row)
    {
        float u1 = RandomGenerate.Value(), u2 = RandomGenerate.Value(), u3 = RandomGenerate.Value(), u4 = RandomGenerate.Value();
        Node?[] pair = ChastXY(bot, glaza[0], (0.4f * u1 - 0.2f) * F, (2f * u2 - 1f) * 0.2f, (2f * u3 - 1f) * 20f, 0.35000002f * u4 + 0.65f);
        if (pair[0] is not null)
        {
            numGlaz++;
            Keep(row, pair);
            return true;
        }
        if (runner)
        {
            ReportNoRoom(1);
        }
        return false;
    }

    // The opening tail, at the back; true when it found room and took the row.
    private bool OpeningTail(Node bot, bool runner, float F, int row)
    {
        int ch = GetChast(hvosti);
        float u1 = RandomGenerate.Value(), u2 = RandomGenerate.Value(), u3 = RandomGenerate.Value();
        Node?[] pair = Chast(bot, ch, (u1 * 0f - 1.15f) * F, (2f * u2 - 1f) * 0f, 0.5f * u3 + 0.5f);
        if (pair[0] is not null)
        {
            Keep(row, pair);
            return true;
        }
        if (runner)
        {
            ReportNoRoom(2);
        }
        return false;
    }

    // The runner course's diagnostics label names the opening part (0 jaw, 1 eye, 2 tail) that found no room on the chaser.
    private void ReportNoRoom(int opening)
    {
        if (Scene.Find(NoRoomLabel)?.GetComponent<UiText>() is { } label)
        {
            label.Text = "Ошибка " + opening.ToString(CultureInfo.InvariantCulture) + "! " + id.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Keep(int row, Node?[] pair)
    {
        Table[row, 0] = pair[0];
        Table[row, 1] = pair[1];
        foreach (Node? n in pair)
        {
            n?.GetComponent<ChangeMaterial>()?.decorBot = decorBot;
        }
    }

    // One pass of the main loop: a kind, its candidate, its draws and its placement.
    private Node?[] NextKind(bool runner, float F)
    {
        int kind = RoundEven(3f * RandomGenerate.Value() + 1f);
        float u1, u2, u3;
        switch (kind)
        {
            case 1:
                int jaw = GetChast(chelusti);
                u1 = RandomGenerate.Value();
                u2 = RandomGenerate.Value();
                u3 = RandomGenerate.Value();
                return Chast(obj1!, jaw, ((runner ? 0.39999998f : 0.5f) * u1 + 0.5f) * F, (0.5f * u2 + 0.5f) * 45f, 0.5f * u3 + 0.5f);
            case 2:
                return NextEye(runner, F);
            case 3:
                int tail = GetChast(hvosti);
                u1 = RandomGenerate.Value();
                u2 = RandomGenerate.Value();
                u3 = RandomGenerate.Value();
                return Chast(obj1!, tail, ((runner ? 1.2f : 1f) * u1 - 1f) * F, (0.5f * u2 - 1f) * 45f, 0.5f * u3 + 0.5f);
            default:
                int guard = GetChast(zashita);
                u1 = RandomGenerate.Value();
                u2 = RandomGenerate.Value();
                u3 = RandomGenerate.Value();
                float pos = runner ? (1.8f * u1 - 0.9f) * F : (1.6f * u1 - 0.8f) * F;
                return Chast(obj1!, guard, pos, (2f * u2 - 1f) * 20f, 0.5f * u3 + 0.5f);
        }
    }

    private Node?[] NextEye(bool runner, float F)
    {
        if (numGlaz >= MostEyes)
        {
            return [null, null];
        }
        int eye = GetChast(glaza);
        bool front = Template(eye)?.GetComponent<ChangeMaterial>()?.grad90 ?? false;
        float u1 = RandomGenerate.Value(), u2 = RandomGenerate.Value(), u3 = RandomGenerate.Value();
        Node?[] pair;
        if (front)
        {
            float u4 = RandomGenerate.Value();
            float pos = runner ? (1.5f * u1 - 0.75f) * F : (1.3f * u1 - 0.65f) * F;
            pair = ChastXY(obj1!, eye, pos, (2f * u2 - 1f) * 0.8f, (2f * u3 - 1f) * 20f, 0.35000002f * u4 + 0.65f);
        }
        else
        {
            float pos = runner ? (1.9f * u1 - 1f) * F : (1.3f * u1 - 0.65f) * F;
            float scale = runner ? 0.5f * u3 + 0.5f : 0.35000002f * u3 + 0.65f;
            pair = Chast(obj1!, eye, pos, (2f * u2 - 1f) * 10f, scale);
            if (pair[0] is { } placed && placed.GetComponent<ChangeMaterial>()?.invers == true)
            {
                var s = placed.LocalScale;
                placed.LocalScale = s with { Y = -s.Y };
            }
        }
        if (pair[0] is not null)
        {
            numGlaz++;
        }
        return pair;
    }

    // Upgrades: random rows, the part paying, its twin going along free.
    private void Upgrade(int rows)
    {
        for (int pass = 0; pass < UpgradePasses && dnk >= 1; pass++)
        {
            int k = RoundEven(RandomGenerate.Value() * (rows - 1) + 0.0f);
            if (Table[k, 0]?.GetComponent<ChangeMaterial>() is { } part && part.level < part.maxLevel)
            {
                part.level++;
                dnk -= part.dnkUpdate;
            }
            if (Table[k, 1]?.GetComponent<ChangeMaterial>() is { } twin && twin.level < twin.maxLevel)
            {
                twin.level++;
            }
        }
    }
}
