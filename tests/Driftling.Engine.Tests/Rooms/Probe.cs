using System.Numerics;

namespace Driftling.Engine.Tests.Rooms;

/// <summary>A networked test object: it records the calls it runs, with their senders, and streams one number.</summary>
internal sealed class Probe : Component, IRoomStreamed
{
    public List<string> Calls { get; } = [];

    public float Streamed { get; set; }

    public static Node Template()
    {
        Node template = Node.CreateTemplate("Probe");
        template.AddComponent<RoomView>();
        template.AddComponent<Probe>();
        return template;
    }

    [RoomCall]
    public void Say(string text) => Record($"Say {text}");

    [RoomCall(RoomSender.Master)]
    public void Hurt(float amount, Vector3 at) => Record($"Hurt {amount} {at.X}");

    [RoomCall(RoomSender.Creator)]
    public void Shape(int kind, float[] widths, int[] colours) => Record($"Shape {kind} {widths.Sum()} {colours.Sum()}");

    // Public, but not a room call: no peer may run it remotely.
    public void Secret() => Record("Secret");

    public void WriteStream(RoomStreamWriter stream) => stream.Write(Streamed);

    public void ReadStream(RoomStreamReader stream) => Streamed = stream.ReadFloat();

    private void Record(string call) => Calls.Add($"{call} from {Runtime.GetService<IRoom>()!.Sender?.Id}");
}
