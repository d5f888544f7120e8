using System.Collections;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;
using Driftling.Game.Online;
using Driftling.Game.Play.Feedback;

namespace Driftling.Game.Play.Parts;

/// <summary>What the four ability controllers share: one cooldown for every organ of a kind, the button and its fill, the press, the online protocol and a hurt bot's reply.</summary>
/// <remarks>
/// A controller sits switched off on every creature root and is switched on by the first organ of its kind, so an
/// enabled controller means the creature has one. A press fires every registered organ at once. Online the press
/// becomes a request that only the master client's copy answers: it checks the cooldown and tells every peer to fire.
/// </remarks>
public abstract class AbilityController : Component
{
    /// <summary>How far apart the placed buttons stand, one above the other.</summary>
    public const float ButtonSpacing = 74f;

    /// <summary>The marker whose place the holder of the ability buttons takes.</summary>
    public const string CoordName = "Coord";

    /// <summary>The creature root: the controller's own node.</summary>
    public Node? rod;

    /// <summary>Start of the current cooldown: the last firing, or the last time the controller was switched on.</summary>
    public double time;

    public Specifications? spec;

    public AudioManager? audioManager;

    /// <summary>The fill image of the ability's button; none when the button was not placed.</summary>
    public UiImage? fill;

    /// <summary>The button object, when the kind looks it up.</summary>
    public Node? b;

    /// <summary>Seconds between two firings.</summary>
    public abstract float Cooldown { get; }

    /// <summary>The name of the button's fill image in the scene.</summary>
    public abstract string FillName { get; }

    /// <summary>The name of the button object the kind looks up, if any.</summary>
    protected virtual string? ButtonName => null;

    /// <summary>The names of the request to the master client and of the fire call to every peer.</summary>
    protected abstract string RequestName { get; }

    protected abstract string FireName { get; }

    /// <summary>The number of organs registered with the controller.</summary>
    public abstract int OrganCount { get; }

    /// <summary>True when more than the cooldown has passed since <see cref="time"/>.</summary>
    public bool Ready => Time.Now - time > Cooldown;

    private IRoom? Room => Runtime.GetService<IRoom>();

    private bool IsLocalPlayer => Node.Name == Specifications.PlayerName || spec is { isLocalPlayer: true };

    protected override void OnEnable()
    {
        time = Time.Now;
        if (spec is not null && (spec.isMonstr || (FillsForLocalPlayer && spec.isLocalPlayer)))
        {
            StartFill();
        }
        WhenEnabled();
    }

    protected override void Start()
    {
        if (GetComponent<ChangeMaterial>() is { decorBot: true })
        {
            Remove();
        }
        rod = Node;
        spec = GetComponent<Specifications>();
        audioManager = GetComponent<AudioManager>() ?? spec?.audioManager;
        PlaceButton();
        time = Time.Now;
        if (spec is not null && (spec.isMonstr || spec.isLocalPlayer))
        {
            StartFill();
        }
    }

    /// <summary>The press of the ability's button: fires every organ once the cooldown has passed.</summary>
    public void On()
    {
        if (GetComponent<LocalGamer>() is not null)
        {
            // The room scene's forwarding object: the master client decides for the local creature.
            Type kind = GetType();
            if (LocalGamer.localGameObject.Exists() && LocalGamer.localGameObject!.GetComponents<AbilityController>().Find(c => c.GetType() == kind) is { } own)
            {
                own.On00();
            }
            return;
        }
        if (spec is { multiplayer: true })
        {
            // Online only the master client decides; the press is a request to it.
            On00();
            return;
        }
        if (!Ready)
        {
            return;
        }
        PlaySound();
        time = Time.Now;
        if (spec is { isMonstr: true })
        {
            StartFill();
        }
        FireOrgans(byCall: false);
    }

    /// <summary>Asks the master client to fire this creature's organs.</summary>
    public void On00() => Room?.CallMaster(Node, RequestName);

    /// <summary>The reply of a hurt single-play bot.</summary>
    public virtual void Update0() { }

    /// <summary>The master client's answer to a request: within the cooldown it is dropped, else every peer is told to fire.</summary>
    protected void AnswerRequest()
    {
        if (Room is not { IsMasterClient: true } room || !Ready)
        {
            return;
        }
        time = Time.Now;
        room.CallAll(Node, FireName, false);
    }

    /// <summary>The fire call that every peer receives: fires on this copy, without a sound.</summary>
    protected void FireFromCall()
    {
        time = Time.Now;
        if (spec is { isLocalPlayer: true })
        {
            StartFill();
        }
        FireOrgans(byCall: true);
    }

    /// <summary>Fires every registered organ in registration order.</summary>
    protected abstract void FireOrgans(bool byCall);

    protected virtual void PlaySound() { }

    /// <summary>Whether switching on starts the fill for the local online player too, not only for the player.</summary>
    protected virtual bool FillsForLocalPlayer => false;

    protected virtual void WhenEnabled() { }

    /// <summary>Starts the fill of the button through the cooldown; without a button nothing is written.</summary>
    protected void StartFill() => StartRoutine(Fill());

    private IEnumerator Fill()
    {
        while (Time.Now - time < Cooldown)
        {
            if (fill is not null)
            {
                fill.fillAmount = (float)((Time.Now - time) / Cooldown);
            }
            yield return null;
        }
    }

    // The player's own buttons come into view in a column, above those already shown; the column takes the marker's place.
    private void PlaceButton()
    {
        if (FindOnHud(FillName) is not { } image || !IsLocalPlayer || Runtime.Store.GetInt(StoredKeys.Planet) == CreatureSlot.Runner)
        {
            return;
        }
        if (image.Parent is not { } button)
        {
            return;
        }
        Node? row = button.Parent;
        int shown = row?.Children.Count(c => c != button && c.LocalPosition.X == 0f) ?? 0;
        button.LocalPosition = new System.Numerics.Vector3(0f, shown * ButtonSpacing, button.LocalPosition.Z);
        if (row is not null && FindOnHud(CoordName) is { } coord)
        {
            row.LocalPosition = coord.LocalPosition;
        }
        fill = image.GetComponent<UiImage>();
        if (ButtonName is { } name)
        {
            b = FindOnHud(name);
        }
        button.GetComponent<Button>()?.onClick.AddListener(On);
    }

    // The controls wait hidden until the stay's opening fade is over, so the look-up goes through the canvas.
    private Node? FindOnHud(string name) => Scene.Find(name) ?? Scene.Find(Frontend.Settings.CanvasName)?.FindDeep(name);
}
