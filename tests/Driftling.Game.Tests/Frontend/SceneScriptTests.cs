/*
 * Runs small scene components on a bare runtime with a manual clock, without loading a game scene.
 * Each test creates its nodes, steps frames of 0.02 seconds by hand and reads the result from the
 * node or camera.
 */
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Frontend;

namespace Driftling.Game.Tests.Frontend;

/// <summary>Small scene components: camera size, scrolling and short-lived nodes.</summary>
public sealed class SceneScriptTests
{
    private readonly Runtime runtime = new(new RuntimeSetup { Clock = new ManualClock() });

    /// <summary>
    /// xUnit builds a new instance for each test, so static state such as that behind
    /// CameraSize.SetF does not carry over from the test before.
    /// </summary>
    public SceneScriptTests() => Statics.Reset();

    [Fact]
    public void CameraSizeDrawsIntoTheLowerPartAtFullWidth()
    {
        Node eye = runtime.Scene.Create("Camera");
        Camera camera = eye.AddComponent<Camera>();
        eye.AddComponent<CameraSize>();
        runtime.RunFrame(0.02);

        CameraSize.SetF(0.5f);

        Assert.Equal(new Vector4(0, 0, 1, 0.5f), camera.viewport);
    }

    [Fact]
    public void ScrollPosRaisesItsNodeByTheSliderValue()
    {
        Node slider = runtime.Scene.Create("SliderPos");
        Slider scroll = slider.AddComponent<Slider>();
        scroll.maxValue = 10f;
        Node list = runtime.Scene.Create("List");
        list.Position = new Vector3(1, 3, 0);
        list.AddComponent<ScrollPos>();
        runtime.RunFrame(0.02);

        scroll.Value = 2f;
        runtime.RunFrame(0.02);
        Assert.Equal(new Vector3(1, 5, 0), list.Position);
        // The slider gives an offset from the starting height, not a step added each frame: 3 + 2
        // is 5, and 0 must bring back exactly 3.
        scroll.Value = 0f;
        runtime.RunFrame(0.02);
        Assert.Equal(new Vector3(1, 3, 0), list.Position);
    }

    [Fact]
    public void AShortLivedNodeTakesPartInTwentyFramesAndGoesInTheTwentyFirst()
    {
        Node puff = runtime.Scene.Create("Puff");
        ShortLived life = puff.AddComponent<ShortLived>();
        for (int frame = 1; frame <= 20; frame++)
        {
            runtime.RunFrame(0.02);
        }
        Assert.True(puff.Exists());
        Assert.Equal(20, life.a);

        runtime.RunFrame(0.02);

        Assert.False(puff.Exists());
    }
}
