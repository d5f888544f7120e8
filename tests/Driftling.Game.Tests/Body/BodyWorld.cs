using System.Numerics;
using Driftling.Content.Models;
using Driftling.Engine;
using Driftling.Game.Body;

namespace Driftling.Game.Tests.Body;

/// <summary>A headless scene with one creature whose body is built as the builders shape it.</summary>
internal sealed class BodyWorld
{
    /// <summary>The base rows of the six control points, nose to tail.</summary>
    public static readonly int[] BaseRows = [-4, 7, 22, 37, 52, 64];

    public BodyWorld(bool plain = false, bool editor = false)
    {
        Statics.Reset();
        var scenes = new SceneCatalog();
        scenes.Add(0, "Test", static _ => { });
        Runtime = new Runtime(new RuntimeSetup { Clock = new ManualClock(), Scenes = scenes, Random = new SystemRandomSource(1) });
        Runtime.LoadSceneNow(0);
        Root = Scene.Create("Monstr");
        if (editor)
        {
            Scene.Create(BodyDeformer.EditorCreatureName);
        }
        Parts = plain ? BodyRig.CreatePlain(Root, Scene.Create) : BodyRig.CreateSwimming(Root, Scene.Create);
        if (!plain)
        {
            Animator = Root.AddComponent<Animator>();
            Animator.states = BodySwimClips.States(BodyRig.HolderName + "/" + BodyRig.ArmatureName);
        }
    }

    public Runtime Runtime { get; }

    public Scene Scene => Runtime.Scene;

    public Node Root { get; }

    public BodyRig.Parts Parts { get; }

    public BodyDeformer Deformer => Parts.Deformer;

    public Animator? Animator { get; }

    /// <summary>The shaping sequence of the builders: length, cap sums, widths at the six base rows, averages, length again.</summary>
    public void Shape(float length, float[]? widths = null)
    {
        Deformer.Dlina(length);
        Deformer.Reset();
        for (int i = 0; widths is not null && i < widths.Length; i++)
        {
            if (widths[i] != 0f)
            {
                Deformer.Deform1(BaseRows[i], widths[i]);
            }
        }
        Deformer.Sred();
        Deformer.Dlina(length);
        Deformer.ReColc();
    }

    /// <summary>Poses the swim clip of the body's length at a fraction of its beat.</summary>
    public void Pose(float length, float phase)
    {
        Animator!.Play(BodySwimState.NameFor(length), phase);
        Animator.Sample();
    }

    /// <summary>The body's vertices as drawn, in the space of the body node.</summary>
    public Vector3[] Drawn() => Parts.Renderer is { } r ? r.Baked.Vertices : Deformer.q!.Vertices;

    public void Frames(int count, double seconds = 1.0 / 60)
    {
        for (int i = 0; i < count; i++)
        {
            Runtime.RunFrame(seconds);
        }
    }
}
