using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Frontend.Localization;

namespace Driftling.Game.Universe;

/// <summary>One row of the saves list: a recorded planet's system, orbit position and creature level; pressing it flies there.</summary>
/// <remarks>
/// From inside another star system the flight first backs out, then enters the row's system and goes on to the
/// planet. A tap or a back press of the player's own meanwhile cancels the row's flight.
/// </remarks>
public sealed class PlanetPanel : Component
{
    [Template] public UiText? namePlanet;

    [Template] public UiText? numPlanet;

    [Template] public UiText? level;

    /// <summary>The row's record.</summary>
    public StarsSort? planet;

    /// <summary>The star system's id.</summary>
    public int idPlanet;

    /// <summary>The orbit position.</summary>
    public int num;

    /// <summary>The star system's name.</summary>
    public string str = "";

    /// <summary>Texts still to be filled.</summary>
    public bool tr;

    /// <summary>Set while the texts are filled; still set a frame later, they failed.</summary>
    public bool ena;

    /// <summary>A flight to the row's planet is under way.</summary>
    public bool move;

    [Template] public ToPlanet? pl;

    public int local;

    private int startedAt;

    /// <summary>Binds the row to a record.</summary>
    public void NewPanel(StarsSort obj0)
    {
        planet = obj0;
        idPlanet = obj0.id;
        str = System()?.str ?? "";
        num = obj0.numSave;
        namePlanet?.Text = str;
        tr = true;
    }

    // Listeners are not copied with a row, so each row hooks its own press.
    protected override void Start() => GetComponent<Button>()?.onClick.AddListener(Butt);

    /// <summary>The row's press.</summary>
    public void Butt()
    {
        Scene.Find("Zad")?.Position = new System.Numerics.Vector3(-10000f, 0f, 0f);
        if (pl is null)
        {
            return;
        }
        move = true;
        startedAt = pl.Interruptions;
        Drive();
    }

    protected override void Step()
    {
        if (ena)
        {
            Node.Remove();
            return;
        }
        if (planet is not null && tr)
        {
            ena = true;
            if (FillTexts())
            {
                tr = false;
                ena = false;
            }
        }
        if (move)
        {
            Drive();
        }
    }

    /// <summary>One frame of the row's flight: back out of another system, reach this one, then aim at the planet.</summary>
    private void Drive()
    {
        if (pl is null || pl.back || pl.go || pl.faza2)
        {
            return;
        }
        if (pl.Interruptions != startedAt)
        {
            move = false;
            return;
        }
        string inside = pl.Saves?.tekStar ?? "";
        if (inside.Length > 0 && inside != str)
        {
            pl.back = true;
        }
        else if (pl.faza3 && inside == str)
        {
            move = false;
            if (pl.view?.PlanetAt(num) is { } world)
            {
                pl.Klick(world.Node, fromPlayer: false);
            }
        }
        else if (System() is { } system)
        {
            pl.Klick(system.Node, fromPlayer: false);
        }
        else
        {
            move = false;
        }
    }

    private Planet? System() => Scene.Find(Planet.ObjectPrefix + idPlanet)?.GetComponent<Planet>();

    private bool FillTexts()
    {
        local = UiLanguage.Read(Runtime.Store);
        Planet? system = System();
        if (system is null || num < 1 || num > system.idPlanets.Length)
        {
            return false;
        }
        int levelShown = Math.Max(1, Runtime.Store.GetInt(StoredKeys.Level(system.idPlanets[num - 1])));
        namePlanet?.Text = LocalizationUniverse.StarSystem(local, str);
        numPlanet?.Text = LocalizationUniverse.OrbitPosition(local, num);
        level?.Text = LocalizationUniverse.CreatureLevel(local, levelShown);
        return true;
    }
}
