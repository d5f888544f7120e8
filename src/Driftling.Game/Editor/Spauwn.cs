using System.Collections;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;
using Driftling.Game.Frontend.Ads;

namespace Driftling.Game.Editor;

/// <summary>Opens the editor on the current slot's creature: its progress, body and skin at once, the default creature for an empty slot, and a second later every stored part.</summary>
/// <remarks>It owns the editor's DNA balance, which buying, upgrading and deleting change and the save stores.</remarks>
public sealed partial class Spauwn : Component
{
    /// <summary>A slot without a stored length is shown at this length.</summary>
    public const float DefaultLength = 0.5f;

    /// <summary>Balances of a slot opened for the first time: the online creature, and every other.</summary>
    public const float OnlineStartDna = 250f;
    public const float StartDna = 15f;

    /// <summary>Seconds after the slot load before the stored parts come back.</summary>
    public const float RestoreDelay = 1f;

    /// <summary>Seconds between interstitial requests while the editor is open.</summary>
    public const float InterstitialSeconds = 210f;

    /// <summary>Hit points of a creature of level L before its parts: 2 L + 8.</summary>
    public static float BaseHp(int level) => 2 * level + 8;

    /// <summary>The player's DNA balance while editing.</summary>
    public static float dnk { get; set; }

    /// <summary>The slot being edited.</summary>
    public static int planet { get; private set; }

    /// <summary>The stored parts are back and the save may run.</summary>
    public static bool Restored { get; private set; }

    [ResetStatics]
    private static void ResetStatics()
    {
        dnk = 0f;
        planet = 0;
        Restored = false;
    }

    public float exp;
    public int level;

    /// <summary>Number of part types.</summary>
    public int tt;

    [Template] public ChastiTela? chasti;

    /// <summary>The editor creature's root, parent of every part.</summary>
    [Template] public Node? rod;

    /// <summary>The part being restored, and its stored turn.</summary>
    public Node? o;
    public float pow;

    /// <summary>What a part attaches to, and what blocks it while dragged.</summary>
    [Template] public int layersCubeTrue = EditorLayers.AttachMask;
    [Template] public int layersCubeFalse = EditorLayers.BlockMask;

    protected override void Awake()
    {
        Time.Scale = 1f;
        Cansel.dnk = 0;
        Restored = false;
        Cube.layerTrue = layersCubeTrue;
        Cube.layerFalse = layersCubeFalse;
    }

    protected override void Start()
    {
        StatsPanel.plot = 0;
        StatsPanel.trav = 0;
        Start2();
        StartRoutine(Fad0());
        ShowAds.Init();
    }

    /// <summary>The one-time reset of the online creature, which the main menu runs at every start: the first time, its record is emptied and it starts again with <see cref="OnlineStartDna"/>, the editor's balance too.</summary>
    public static void ResetMultiplayer(KeyValueStore store, int partTypes)
    {
        if (CreatureSave.ResetOnline(store, partTypes, OnlineStartDna))
        {
            dnk = OnlineStartDna;
        }
    }

    /// <summary>Shows the balance in the "DNK" text.</summary>
    public static void ShowBalance(Scene scene) => EditorLabels.Set(scene, EditorLabels.Balance, EditorNumbers.Text(dnk));

    /// <summary>Asks for an interstitial every few minutes while the editor is open.</summary>
    private IEnumerator Fad0()
    {
        while (true)
        {
            yield return Wait.Seconds(InterstitialSeconds);
            BannerAds.ShowInt();
        }
    }
}
