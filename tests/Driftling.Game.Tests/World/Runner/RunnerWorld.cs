using System.Numerics;
using Driftling.Content.Scenes;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Play;
using Driftling.Game.Play.Runner;
using Driftling.Game.World.Runner;

namespace Driftling.Game.Tests.World.Runner;

/// <summary>The real runner scene, headless, with a pointer that taps open water and a rewarded video that answers as told.</summary>
internal sealed class RunnerWorld
{
    public const float FrameSeconds = 1f / 60f;

    private bool pressed;

    public RunnerWorld(int seed = 7, VideoResult video = VideoResult.Finished)
    {
        Statics.Reset();
        Video = new AnsweringVideo(video);
        Runtime = new Runtime(new RuntimeSetup { Clock = new ManualClock(), Scenes = GameScenes.Create(), Random = new SystemRandomSource(seed) });
        Runtime.SetService<IRewardedVideoService>(Video);
        Runtime.Store.SetInt(StoredKeys.Localization, UiLanguage.English);
        CreatureSlot.Leave(Runtime.Store, CreatureSlot.Runner);
        Runtime.LoadSceneNow(SceneIndex.Runner);
        // The chaser is built and the start image fades.
        Frames(90);
    }

    public Runtime Runtime { get; }

    public AnsweringVideo Video { get; }

    public Scene Scene => Runtime.Scene;

    public Node Creature => Scene.Find(MoveRunner.CreatureName)!;

    public Specifications Stats => Creature.GetComponent<Specifications>()!;

    public MoveRunner Move => Creature.GetComponent<MoveRunner>()!;

    public Body2D Body => Creature.GetComponent<Body2D>()!;

    public RespaunRunner Course => Scene.Find(RunnerScene.CourseName)!.GetComponent<RespaunRunner>()!;

    public ViewScore Panel => Scene.FindComponents<ViewScore>(includeInactive: true).Single();

    public bool Alive => Stats.Hp() > 0f;

    public bool PanelShown => Scene.Find(RunnerHud.PanelName) is not null;

    /// <summary>Every creature made from the bot template in the scene, built or chasing, live or parked.</summary>
    public int Bots => Scene.AllNodes().Count(n => n.Name.StartsWith("Bot0", StringComparison.Ordinal) && n.Parent is null);

    public void Frame(bool tap = false)
    {
        var topLeft = new Vector2(Runtime.Platform.ScreenWidth * 0.5f, Runtime.Platform.ScreenHeight * 0.7f);
        if (pressed)
        {
            Runtime.Input.QueuePointer(Pointer.MouseId, PointerEventKind.Up, topLeft);
            pressed = false;
        }
        else if (tap)
        {
            Runtime.Input.QueuePointer(Pointer.MouseId, PointerEventKind.Move, topLeft);
            Runtime.Input.QueuePointer(Pointer.MouseId, PointerEventKind.Down, topLeft);
            pressed = true;
        }
        Runtime.RunFrame(FrameSeconds);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Frame();
        }
    }

    public void Tap()
    {
        Frame(tap: true);
        Frame();
    }

    /// <summary>One frame of a steady tapper: a tap whenever the creature sinks below the middle of the next gap.</summary>
    public void Steer()
    {
        float x = Creature.Position.X;
        Node? next = Course.pregradi.Where(o => o.Position.X + 3f > x).OrderBy(o => o.Position.X).FirstOrDefault();
        float target = (next?.Position.Y ?? 0f) - 0.6f;
        // Far below the gap it taps again sooner, to climb as fast as it can.
        float y = Creature.Position.Y;
        Frame(tap: !Move.run || (y < target && Body.Velocity.Y < (target - y > 2f ? 5f : 1.5f)));
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the given seconds.</summary>
    public bool RunUntil(Func<bool> condition, float seconds, Action? frame = null)
    {
        for (int i = 0; i < seconds / FrameSeconds; i++)
        {
            if (condition())
            {
                return true;
            }
            (frame ?? (() => Frame()))();
        }
        return condition();
    }

    /// <summary>Presses a control of the scene by name, as its click would.</summary>
    public void Press(string name) => Scene.Find(name)!.GetComponent<Button>()!.onClick.Invoke();

    /// <summary>A rewarded video that ends with the result it was given, a frame later.</summary>
    internal sealed class AnsweringVideo(VideoResult result) : IRewardedVideoService
    {
        public VideoResult Result { get; set; } = result;

        public int Shown { get; private set; }

        public bool IsInitialised { get; private set; }

        public void Initialise(string gameId) => IsInitialised = true;

        public bool IsReady(string? placement = null) => Result != VideoResult.Failed;

        public void Show(string? placement = null, Action<VideoResult>? result = null)
        {
            Shown++;
            result?.Invoke(Result);
        }
    }
}
