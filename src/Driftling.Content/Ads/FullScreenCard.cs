using Driftling.Engine;
using Driftling.Game.Common;

namespace Driftling.Content.Ads;

/// <summary>A card over the whole screen: while it is up single play stands still (a room never does), and it puts back the time scale it found.</summary>
/// <remarks>
/// Whatever sets the time scale while the card is up (a pause menu closing behind it, say) decides what the card
/// puts back, so no order of menus and cards leaves time stopped with nothing to press. Escape always closes it, and
/// only it: a pause menu under the card stays open.
/// </remarks>
public abstract class FullScreenCard : Component
{
    private float foundScale = 1f;
    private int openedFrame;

    public bool IsOpen { get; private set; }

    // A room plays on for everyone else, so time never stops in one: a master that stood still would stop the room.
    private bool InRoom => Runtime.GetService<IRoom>() is { InRoom: true };

    /// <summary>Puts the card up, in the player's language, and stops game time.</summary>
    public void Open()
    {
        if (IsOpen)
        {
            return;
        }
        foundScale = Time.Scale;
        if (!InRoom)
        {
            Time.Scale = 0f;
        }
        IsOpen = true;
        openedFrame = Time.FrameCount;
        Node.SetActive(true);
        Opened(UiLanguage.IsRussian(Runtime.Store));
    }

    /// <summary>Fills the card's texts and resets its motion as it goes up.</summary>
    protected abstract void Opened(bool russian);

    /// <summary>The player pressed Escape (or the back key).</summary>
    protected abstract void Escaped();

    /// <summary>Moves the card on by real seconds, game time being stopped.</summary>
    protected virtual void Tick(float realSeconds)
    {
    }

    /// <summary>Takes the card down and gives game time back its scale.</summary>
    protected void Close()
    {
        if (!IsOpen)
        {
            return;
        }
        IsOpen = false;
        Time.Scale = foundScale;
        Node.SetActive(false);
    }

    protected override void Step()
    {
        if (!IsOpen)
        {
            return;
        }
        if (Time.Scale != 0f && !InRoom)
        {
            foundScale = Time.Scale;
            Time.Scale = 0f;
        }
        // The key that opened the card, if any, does not close it too; the key that closes it reaches nothing under it.
        if (Time.FrameCount > openedFrame && Input.TakeKeyDown(Key.Escape))
        {
            Escaped();
            return;
        }
        Tick(Time.UnscaledDelta);
    }
}
