using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Play;
using Driftling.Game.Play.Runner;
using Driftling.Game.World.Runner;
using Driftling.Playtest.Driver;

namespace Driftling.Playtest.Commands;

/// <summary>A simple runner player: it taps whenever the creature is about to sink below the middle of the next gap.</summary>
/// <remarks>Its taps go straight into the game's input, one a frame at most, at a point of open water.</remarks>
internal sealed class RunnerPlay(PlayDriver driver)
{
    /// <summary>The tapper aims this far below the gap's middle, as a kick carries the creature up past it.</summary>
    private const float AimBelow = 0.6f;

    /// <summary>It taps again once the creature rises slower than this, or than the faster figure when far below the gap.</summary>
    private const float StillRising = 1.5f;
    private const float FarBelow = 2f;
    private const float StillRisingFarBelow = 5f;

    /// <summary>A gap counts as passed once the creature is this far beyond it, clear of its reefs.</summary>
    private const float PastGap = 3f;

    private bool pressed;

    public Node? Creature => driver.Scene.Find(MoveRunner.CreatureName);

    public Specifications? Stats => Creature?.GetComponent<Specifications>();

    public bool Alive => (Stats?.Hp() ?? 0f) > 0f;

    /// <summary>One frame of the steady tapper.</summary>
    public void Steer()
    {
        if (Creature is not { } creature || MoveRunner.rig is not { } body)
        {
            driver.Frame();
            return;
        }
        float target = NextGapHeight(creature.Position.X) - AimBelow;
        // The first tap starts the run wherever the first gap is.
        bool started = creature.GetComponent<MoveRunner>()?.run == true;
        float y = creature.Position.Y;
        bool tap = !started || (y < target && body.Velocity.Y < (target - y > FarBelow ? StillRisingFarBelow : StillRising));
        Frame(tap);
    }

    /// <summary>One frame with no tap: the creature sinks.</summary>
    public void Idle() => Frame(false);

    /// <summary>A single tap, which starts a run.</summary>
    public void Tap()
    {
        Frame(true);
        Frame(false);
    }

    private void Frame(bool tap)
    {
        Vector2 point = OpenWater();
        var topLeft = new Vector2(point.X, driver.Runtime.Platform.ScreenHeight - point.Y);
        Input input = driver.Runtime.Input;
        if (pressed)
        {
            input.QueuePointer(Pointer.MouseId, PointerEventKind.Up, topLeft);
            pressed = false;
        }
        else if (tap)
        {
            input.QueuePointer(Pointer.MouseId, PointerEventKind.Move, topLeft);
            input.QueuePointer(Pointer.MouseId, PointerEventKind.Down, topLeft);
            pressed = true;
        }
        driver.Frame();
    }

    /// <summary>The middle of the lowest-x gap still ahead of the creature.</summary>
    private float NextGapHeight(float x)
    {
        float best = float.MaxValue, height = 0f;
        foreach (RespaunRunner course in driver.Scene.FindComponents<RespaunRunner>())
        {
            foreach (Node obstacle in course.pregradi)
            {
                float ox = obstacle.Position.X;
                if (ox + PastGap > x && ox < best)
                {
                    best = ox;
                    height = obstacle.Position.Y;
                }
            }
        }
        return height;
    }

    // The middle of the screen's lower half: open water, clear of every control.
    private Vector2 OpenWater() => new(driver.Runtime.Platform.ScreenWidth * 0.5f, driver.Runtime.Platform.ScreenHeight * 0.3f);
}
