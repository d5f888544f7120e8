using System.Globalization;
using Driftling.Engine;
using Driftling.Game.Play;

namespace Driftling.Game.Online;

/// <summary>The room leaderboard on "Rating": every creature ranked by the most DNA points it has reached, and the local player's own line.</summary>
public sealed class Rating : Component
{
    /// <summary>Every online creature of the room, added at its set-up, in that order.</summary>
    public List<Specifications> mobs = [];

    /// <summary>The score column and the name column, one text per row.</summary>
    [Template] public UiText?[] text = [];
    [Template] public UiText?[] textName = [];

    /// <summary>The local player's rank and name, best DNA points, and current DNA points.</summary>
    [Template] public UiText? textG;
    [Template] public UiText? textR;
    public UiText? dnkText;

    public string nameStr = "";
    public string str = "";
    public string str2 = "";

    /// <summary>The local player's rank, from 1.</summary>
    public int num;

    /// <summary>A number as the board writes it: the nearest whole number, halves to even, and never "-0".</summary>
    public static string NumberText(float value) =>
        (MathF.Round(value, MidpointRounding.ToEven) + 0f).ToString("0", CultureInfo.InvariantCulture);

    protected override void Start() => dnkText = Scene.Find(RoomObjects.Dna)?.GetComponent<UiText>();

    protected override void Step()
    {
        Sort();
        for (int i = 0; i < text.Length; i++)
        {
            bool listed = i < mobs.Count;
            UiText? score = text[i];
            UiText? name = i < textName.Length ? textName[i] : null;
            score?.Text = listed ? NumberText(mobs[i].maxDnk) : "";
            name?.Text = listed ? (i + 1).ToString(CultureInfo.InvariantCulture) + "." + mobs[i].nameNet : "";
        }
        textG?.Text = nameStr;
        textR?.Text = str;
        dnkText?.Text = str2;
    }

    /// <summary>Drops creatures that are gone and ranks the rest by best DNA points, highest first; ties keep their order.</summary>
    public void Sort()
    {
        mobs.RemoveAll(static s => !s.Exists());
        // An insertion sort: stable, and the list is nearly sorted from one frame to the next.
        for (int i = 0; i < mobs.Count - 1; i++)
        {
            for (int j = i; j >= 0 && mobs[j].maxDnk < mobs[j + 1].maxDnk; j--)
            {
                (mobs[j], mobs[j + 1]) = (mobs[j + 1], mobs[j]);
            }
        }
        int local = mobs.FindIndex(static s => s.isLocalPlayer);
        if (local < 0)
        {
            return;
        }
        Specifications me = mobs[local];
        num = local + 1;
        str = NumberText(me.maxDnk);
        str2 = NumberText(me.dnk);
        nameStr = num.ToString(CultureInfo.InvariantCulture) + "." + me.nameNet;
    }
}
