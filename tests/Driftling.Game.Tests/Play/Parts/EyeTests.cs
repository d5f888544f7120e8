/*
 * Checks Glaz0, which puts a creature to sleep or wakes it by its distance from the player and
 * works out the pupil offset toward a seen target, and Glaz, which moves a pupil. Tests call
 * Update0 themselves and run frames around it, so they decide when distance and target are
 * evaluated. The player's node must exist before the first frame.
 */
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Play;
using Driftling.Game.Play.Parts;

namespace Driftling.Game.Tests.Play.Parts;

/// <summary>Eyes: sleeping and waking by distance, and pupils that follow.</summary>
public class EyeTests
{
    /// <summary>
    /// For scale 1, 14.4² = 207.4 is under 210 and 14.6² = 213.2 is over; for scale 2, 20.4² =
    /// 416.2 is under 420 and 20.6² = 424.4 is over.
    /// </summary>
    [Theory]
    // Awake while the squared distance is below 210 × the linear scale: √210 ≈ 14.49, √420 ≈ 20.49 (not 2 × 14.49).
    [InlineData(1f, 14.4f, true)]
    [InlineData(1f, 14.6f, false)]
    [InlineData(2f, 20.4f, true)]
    [InlineData(2f, 20.6f, false)]
    public void TheCreatureSleepsBeyondTheDistanceAndWakesWithinIt(float scale, float distance, bool awake)
    {
        var world = new PartsWorld();
        world.Scene.Create(Specifications.PlayerName);
        Node bot = world.Bot(scale: scale);
        bot.Position = new Vector3(distance, 0f, 0f);
        world.Frame();
        Glaz0 eyes = bot.GetComponent<Glaz0>()!;
        Peredvig0 driver = bot.GetComponent<Peredvig0>()!;

        eyes.Update0();
        Assert.Equal((awake, awake), (eyes.activ, driver.Enabled));

        // Moves the creature to the other side of the limit, so one component is seen both falling
        // asleep and waking.
        bot.Position = new Vector3(awake ? 100f : 1f, 0f, 0f);
        eyes.Update0();
        Assert.Equal((!awake, !awake), (eyes.activ, driver.Enabled));
    }

    /// <summary>
    /// The zero-length frame adds a second possible division by zero to the one from a target at no
    /// distance.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60)]
    [InlineData(0.0)]
    public void PupilsStayFiniteWithATargetExactlyAtTheEye(double frame)
    {
        var world = new PartsWorld();
        world.Scene.Create(Specifications.PlayerName);
        Node bot = world.Bot();
        Node eye = world.Part("EyeRound", bot, new Vector3(0f, 0.5f, 0f));
        Node target = world.Scene.Create("Target");
        world.Frame();
        Glaz0 eyes = bot.GetComponent<Glaz0>()!;
        Glaz glaz = eye.GetComponent<Glaz>()!;
        // The eye must have registered with its creature's Glaz0, or the finite checks below would
        // not exercise it.
        Assert.Contains(glaz, eyes.gl);

        eyes.Enter(target);
        world.Frame(frame);
        eyes.Update0();
        world.Frame(frame);

        Assert.True(eyes.sled);
        Assert.True(Maths.IsFinite(eyes.sdvig0) && Maths.IsFinite(eyes.sdvig));
        Assert.True(Maths.IsFinite(glaz.trans!.Position));
    }

    [Fact]
    public void PupilsTurnTowardWhatTheEyeSees()
    {
        var world = new PartsWorld();
        world.Scene.Create(Specifications.PlayerName);
        Node bot = world.Bot();
        world.Part("EyeRound", bot, new Vector3(0f, 0.5f, 0f));
        Node target = world.Scene.Create("Target");
        target.Position = new Vector3(-3f, 0f, 0f);
        world.Frame();
        Glaz0 eyes = bot.GetComponent<Glaz0>()!;

        eyes.Enter(target);
        // Thirty rounds, half a second, give the offset time to settle before it is compared to
        // four decimals.
        for (int i = 0; i < 30; i++)
        {
            eyes.Update0();
            world.Frame();
        }

        // The target lies straight to the left, so the whole offset length falls on negative X and
        // none on Y.
        Assert.Equal(-Glaz0.PupilOffset, eyes.sdvig.X, 4);
        Assert.Equal(0f, eyes.sdvig.Y, 4);
    }
}
