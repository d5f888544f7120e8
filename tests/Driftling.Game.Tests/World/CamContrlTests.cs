/*
 * Runs one frame of the camera's following and checks how much of the gap to the creature it
 * closes, with the depth left alone.
 */
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.World;

namespace Driftling.Game.Tests.World;

/// <summary>The camera following the player.</summary>
public sealed class CamContrlTests
{
    /// <summary>
    /// The share is three times the frame time: 0.02 s gives 0.06, moving the camera to (6, -3).
    /// Half a second would give 1.5, but the share stops at 1, so the camera lands on the creature
    /// without overshooting.
    /// </summary>
    [Theory]
    [InlineData(0.02, 0.06f)]
    [InlineData(0.5, 1f)]
    public void The_camera_closes_three_times_the_frame_time_of_the_gap_and_keeps_its_depth(double frame, float share)
    {
        Statics.Reset();
        var scenes = new SceneCatalog();
        scenes.Add(0, "Planet", _ => { });
        var runtime = new Runtime(new RuntimeSetup { Clock = new ManualClock(), Scenes = scenes });
        runtime.LoadSceneNow(0);
        Node creature = runtime.Scene.Create("Monstr");
        creature.Position = new Vector3(100, -50, 0);
        Node camera = runtime.Scene.Create("Main Camera");
        camera.Position = new Vector3(0, 0, -10);
        camera.AddComponent<CamContrl>().obj = creature;

        runtime.RunFrame(frame);

        Assert.Equal(100f * share, camera.Position.X, 3);
        Assert.Equal(-50f * share, camera.Position.Y, 3);
        Assert.Equal(-10f, camera.Position.Z);
    }
}
