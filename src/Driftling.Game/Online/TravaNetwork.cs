using System.Numerics;
using Driftling.Engine;
using Driftling.Game.World;

namespace Driftling.Game.Online;

/// <summary>The network side of a grass item in a room: the master re-places eaten grass at one new spot on every peer.</summary>
public sealed class TravaNetwork : Component
{
    /// <summary>Grass and decor lie in a square this wide about the arena's centre.</summary>
    public const float FieldSide = 80f;

    /// <summary>Fresh grass starts at this scale.</summary>
    public static readonly Vector3 FreshScale = new(0.2f, 0.2f, 1f);

    /// <summary>A re-placed item's collider turns solid again after this long.</summary>
    public const float SolidAfter = 0.5f;

    /// <summary>The item's grass.</summary>
    public Trava? trava;

    /// <summary>A spot of the field from two draws of <paramref name="random"/>.</summary>
    public static Vector3 RandomSpot(IRandomSource random)
    {
        float x = (random.Value() - 0.5f) * FieldSide;
        float y = (random.Value() - 0.5f) * FieldSide;
        return new Vector3(x, y, 0f);
    }

    protected override void Awake()
    {
        Node.Position = RandomSpot(Runtime.Random);
        trava = GetComponent<Trava>();
    }

    protected override void Step()
    {
        RoomAuthority.FollowMaster(trava?.rig, RoomAuthority.IsMaster(Runtime));
        RoomAuthority.HandToMaster(Node);
    }

    /// <summary>The master client changed: once this peer has its creature, the new master takes the view.</summary>
    public void OnMasterChanged()
    {
        if (!LocalGamer.Offline)
        {
            RoomAuthority.HandToMaster(Node);
        }
    }

    /// <summary>The master's eaters call this instead of removing the grass: it comes back elsewhere on every peer.</summary>
    public void DestroyTrava()
    {
        if (Runtime.GetService<IRoom>() is { } room)
        {
            room.CallAll(Node, nameof(TravaRsp), false, RandomSpot(Runtime.Random));
        }
    }

    /// <summary>The grass comes back fresh at <paramref name="pos"/>.</summary>
    [RoomCall(RoomSender.Master)]
    public void TravaRsp(Vector3 pos)
    {
        if (!float.IsFinite(pos.X) || !float.IsFinite(pos.Y))
        {
            return;
        }
        pos = new Vector3(Math.Clamp(pos.X, -FieldSide / 2f, FieldSide / 2f), Math.Clamp(pos.Y, -FieldSide / 2f, FieldSide / 2f), 0f);
        trava ??= GetComponent<Trava>();
        if (GetComponent<Body2D>() is { } body)
        {
            body.Simulated = true;
            body.Velocity = Vector2.Zero;
        }
        GetComponent<CircleCollider2D>()?.IsTrigger = false;
        Node.SetParent(null);
        Node.LocalScale = FreshScale;
        Node.Position = pos;
        trava?.SetDelete(false);
        trava?.SetUse(false);
        Invoke(SetTrigger, SolidAfter);
    }

    /// <summary>The collider is made solid once more.</summary>
    public void SetTrigger() => GetComponent<CircleCollider2D>()?.IsTrigger = false;
}
