using System.Numerics;
using Driftling.Desktop.Online;
using Driftling.Engine;

namespace Driftling.Playtest.Rooms;

/// <summary>A bare client that sends what a player of a real room sends, at its rates, and counts what reaches it.</summary>
/// <remarks>
/// Each player streams its input ten times a second and sends its body once, buffered; the master also streams
/// every creature and three pieces of meat, re-places a grass item a few times a second, and announces damage.
/// Every reliable call carries its sender's sequence number and send time, so losses, doubles and trip times show.
/// </remarks>
internal sealed class LoadClient(int port, string room, bool opens, int index)
{
    private const double StreamInterval = 1.0 / RoomLimits.StreamsPerSecond;
    private const double DamageInterval = 0.25;
    private const double AbilityInterval = 1.0;
    private const double ChatInterval = 3.0;
    private const double GrassInterval = 0.3;
    private const int BodyParts = 8;
    private const int GrassItems = 60;
    private const int MeatPieces = 3;

    private readonly NetRoomLink link = new("127.0.0.1", port, manual: true);
    private readonly List<RoomMessage> inbox = [];
    private readonly HashSet<(int Sender, int Seq)> received = [];
    private readonly List<int> creatures = [];
    private double nextStream, nextDamage, nextAbility, nextChat, nextGrass, nextJoinTry;
    private int seq;
    private int me;
    private int master;
    private int players;
    private double measureStart = double.MaxValue;
    private double measureEnd = double.MaxValue;

    public bool InRoom { get; private set; }

    public bool IsMaster => InRoom && me == master;

    public int Players => players;

    public string? Failure { get; private set; }

    /// <summary>Trip times in milliseconds of measured messages that reached this client.</summary>
    public List<double> TripsMs { get; } = [];

    /// <summary>Reliable calls this client sent while measuring, times the players meant to receive each.</summary>
    public long ExpectedDeliveries { get; private set; }

    /// <summary>Measured reliable calls that reached this client.</summary>
    public long Delivered => received.Count;

    public int Doubled { get; private set; }

    /// <summary>Bytes received so far, transport headers included.</summary>
    public long BytesReceived => link.BytesReceived;

    public void Start() => link.Connect("load", $"L{index}", RoomLimits.DisconnectTimeoutMs);

    /// <summary>Calls sent from the start to the end are counted, and trips of what was sent then are timed.</summary>
    public void Measure(double start, double end)
    {
        measureStart = start;
        measureEnd = end;
    }

    public void Tick(double now)
    {
        Act(now);
        link.Flush();
    }

    private void Act(double now)
    {
        inbox.Clear();
        link.Poll(inbox);
        foreach (RoomMessage message in inbox)
        {
            Take(message, now);
        }
        if (!InRoom && nextJoinTry > 0 && now >= nextJoinTry)
        {
            nextJoinTry = 0;
            link.Send(new RoomMessage.JoinRoom(room));
        }
        if (!InRoom || Failure is not null)
        {
            return;
        }
        if (now >= nextStream)
        {
            nextStream = Math.Max(nextStream + StreamInterval, now);
            SendStreams(now);
        }
        if (IsMaster && now >= nextDamage)
        {
            nextDamage = now + DamageInterval;
            Call(creatures.Count > 0 ? creatures[seq % creatures.Count] : InputView, "Damage0", RoomCallTarget.All, players - 1, now);
        }
        if (!IsMaster && now >= nextAbility)
        {
            nextAbility = now + AbilityInterval;
            Call(CreatureView, "On0ShipM", RoomCallTarget.Master, 1, now);
        }
        if (now >= nextChat)
        {
            nextChat = now + ChatInterval;
            Call(ChatView, "SendChatMessage", RoomCallTarget.All, players - 1, now, "привет, как дела?");
        }
        if (IsMaster && now >= nextGrass)
        {
            nextGrass = now + GrassInterval;
            int grass = 1 + (int)(now * 7) % GrassItems;
            link.Send(new RoomMessage.Streams(now, [new RoomMessage.StreamEntry(grass, [Spot(now), Vector3.Zero, new Vector3(0.2f, 0.2f, 1)])], true, 0));
        }
    }

    public void Stop() => link.Disconnect();

    private int InputView => me * RoomLimits.ViewIdsPerPlayer + 1;

    private int CreatureView => me * RoomLimits.ViewIdsPerPlayer + 2;

    private static int ChatView => GrassItems + 1;

    private void Take(RoomMessage message, double now)
    {
        switch (message)
        {
            case RoomMessage.Welcome when opens:
                link.Send(new RoomMessage.CreateRoom(room, RoomLimits.MaxPlayers));
                break;
            case RoomMessage.Welcome:
            case RoomMessage.JoinFailed when !opens:
                // The room may not be open yet: ask again shortly.
                nextJoinTry = now + 0.05;
                break;
            case RoomMessage.JoinFailed failed:
                Failure = $"client {index} could not open \"{room}\": {failed.Reason}";
                break;
            case RoomMessage.Lost lost:
                Failure = $"client {index} lost its connection: {lost.Reason}";
                break;
            case RoomMessage.Joined joined:
                InRoom = true;
                me = joined.You;
                master = joined.Master;
                players = joined.Players.Length;
                EnterRoom();
                break;
            case RoomMessage.PlayerEntered:
                players++;
                break;
            case RoomMessage.PlayerLeft:
                players--;
                break;
            case RoomMessage.MasterChanged changed:
                master = changed.Master;
                break;
            case RoomMessage.Create create when create.Template == "NetCreature":
                creatures.Add(create.ViewId);
                break;
            case RoomMessage.Call call:
                TakeCall(call, now);
                break;
            case RoomMessage.Streams streams when Measured(streams.Time):
                TripsMs.Add((now - streams.Time) * 1000);
                break;
        }
    }

    private bool Measured(double sentAt) => sentAt >= measureStart && sentAt < measureEnd;

    private void EnterRoom()
    {
        link.Send(new RoomMessage.Create(InputView, "ValueSinc", Vector3.Zero, Quaternion.Identity, [], me, me));
        link.Send(new RoomMessage.Create(CreatureView, "NetCreature", Vector3.Zero, Quaternion.Identity, [InputView, $"L{index}"], me, me));
        creatures.Add(CreatureView);
        // As in the game, the creature's view goes to the master, who streams it from then on.
        link.Send(new RoomMessage.Ownership(CreatureView, master));
        link.Send(new RoomMessage.Call(CreatureView, "ParametriTela", [2.5f, new float[7], 3], RoomCallTarget.AllBuffered, 0, me));
        for (int part = 0; part < BodyParts; part++)
        {
            object[] args = [part, new[] { 1, 2, 3, 4 }, Vector3.One, new Vector3(0, 0, 90), Vector3.One, part % 2 == 0, 1];
            link.Send(new RoomMessage.Call(CreatureView, "ChastTela", args, RoomCallTarget.AllBuffered, 0, me));
        }
    }

    private void TakeCall(RoomMessage.Call call, double now)
    {
        if (call.Args is not [int number, float sentAt, ..] || number < 0)
        {
            return;
        }
        if (!received.Add((call.Sender, number)))
        {
            Doubled++;
        }
        TripsMs.Add((now - sentAt) * 1000);
    }

    private void Call(int viewId, string method, RoomCallTarget target, int receivers, double now, params object[] extra)
    {
        int number = seq++;
        if (Measured(now))
        {
            ExpectedDeliveries += Math.Max(receivers, 0);
        }
        else
        {
            // Sent outside the measured time: numbered out of the counted range.
            number = -1 - number;
        }
        link.Send(new RoomMessage.Call(viewId, method, [number, (float)now, .. extra], target, 0, me));
    }

    private void SendStreams(double now)
    {
        var input = new RoomMessage.StreamEntry(InputView, [true, MathF.Sin((float)now), MathF.Cos((float)now), 0.8f, 1f, 3.5f, true, true, false]);
        if (!IsMaster)
        {
            link.Send(new RoomMessage.Streams(now, [input], false, me), reliable: false);
            return;
        }
        var entries = new List<RoomMessage.StreamEntry> { input };
        foreach (int creature in creatures)
        {
            float t = (float)now + creature % 97;
            entries.Add(new RoomMessage.StreamEntry(creature, [100f, 120f, 12f, 40f, 3, Spot(t), new Vector3(0, 0, t * 30 % 360), Vector3.One]));
        }
        for (int meat = 0; meat < MeatPieces; meat++)
        {
            entries.Add(new RoomMessage.StreamEntry(GrassItems + 2 + meat, [Spot(now + meat), new Vector3(0.17f, 0.17f, 1)]));
        }
        link.Send(new RoomMessage.Streams(now, [.. entries], false, me), reliable: false);
    }

    private static Vector3 Spot(double t) => new((float)Math.Cos(t) * 30, (float)Math.Sin(t * 0.7) * 30, 0);
}
