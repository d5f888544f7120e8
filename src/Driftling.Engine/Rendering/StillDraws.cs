using System.Numerics;
using System.Runtime.CompilerServices;

namespace Driftling.Engine;

/// <summary>Chooses, frame by frame, which opaque mesh draws of a view have stood still long enough to be drawn from a picture of them.</summary>
/// <remarks>
/// A software rasteriser spends about the same on every triangle whatever its size, so a creature of many parts costs
/// all its triangles each frame even while nothing about it changes, as in the editor while one part is dragged.
/// The renderer offers each opaque mesh draw with a <see cref="Fingerprint"/> of everything it is drawn with; the
/// draws whose fingerprints have come back unchanged for a few frames are held: drawn once into a picture with its
/// depth, which is laid in for them while all of them keep coming back under the same view. The picture holds exactly
/// what those draws would have left, so what is drawn after meets them as it would have.
/// </remarks>
public sealed class StillDraws
{
    /// <summary>Frames in a row a draw must come back unchanged before it is held.</summary>
    public const int StillFrames = 3;

    /// <summary>Fewest triangles worth holding: laying the picture in costs about as much as drawing this many.</summary>
    public const int MinTriangles = 2000;

    /// <summary>Frames between redraws, so that draws that keep stopping and starting do not redraw the picture every frame.</summary>
    public const int SettleFrames = 15;

    private readonly HashSet<ulong> held = [];
    private readonly HashSet<ulong> seen = [];
    private Dictionary<ulong, int> streaks = [];
    private Dictionary<ulong, int> nextStreaks = [];
    private ulong[] keys = [];
    private int stillTriangles;
    private int heldTriangles;
    private int outsideTriangles;
    private int heldPresent;
    private ulong heldView;
    private int framesSinceRedraw = SettleFrames;

    /// <summary>True when the picture must be drawn again this frame, from the draws it <see cref="Covers"/>.</summary>
    public bool MustRedraw { get; private set; }

    /// <summary>The first draw of the list that is held, where the picture is laid in; -1 for none.</summary>
    public int First { get; private set; } = -1;

    /// <summary>Starts a list's choice: none of its draws is offered yet.</summary>
    public void Begin(int draws)
    {
        if (keys.Length < draws)
        {
            keys = new ulong[Math.Max(draws, keys.Length * 2)];
        }
        Array.Clear(keys, 0, draws);
        seen.Clear();
        nextStreaks.Clear();
        stillTriangles = outsideTriangles = heldPresent = 0;
        MustRedraw = false;
        First = -1;
    }

    /// <summary>Offers draw number <paramref name="index"/> of the list, with its fingerprint and its triangles.</summary>
    public void Offer(int index, ulong key, int triangles)
    {
        keys[index] = key;
        // The same draw twice leaves the same pixels: it counts once.
        if (!seen.Add(key))
        {
            return;
        }
        int streak = streaks.GetValueOrDefault(key) + 1;
        nextStreaks[key] = streak;
        bool inside = held.Contains(key);
        if (inside)
        {
            heldPresent++;
        }
        if (streak >= StillFrames)
        {
            stillTriangles += triangles;
            if (!inside)
            {
                outsideTriangles += triangles;
            }
        }
    }

    /// <summary>Decides which offered draws are held under a view's fingerprint; true when any is.</summary>
    /// <remarks>
    /// The held draws stay held while every one of them comes back under the same view. When one does not, or when
    /// enough newly still triangles are left out, they are chosen again, at most once every <see cref="SettleFrames"/>;
    /// in between, everything is drawn as it is.
    /// </remarks>
    public bool Decide(ulong view, int draws)
    {
        (streaks, nextStreaks) = (nextStreaks, streaks);
        framesSinceRedraw++;
        bool settled = framesSinceRedraw >= SettleFrames;
        bool valid = held.Count > 0 && view == heldView && heldPresent == held.Count;
        bool grow = settled && outsideTriangles >= Math.Max(MinTriangles, heldTriangles / 4);
        if (!valid || grow)
        {
            held.Clear();
            if (!settled || stillTriangles < MinTriangles)
            {
                return false;
            }
            foreach ((ulong key, int streak) in streaks)
            {
                if (streak >= StillFrames)
                {
                    held.Add(key);
                }
            }
            heldView = view;
            heldTriangles = stillTriangles;
            framesSinceRedraw = 0;
            MustRedraw = true;
        }
        for (int i = 0; i < draws; i++)
        {
            if (Covers(i))
            {
                First = i;
                break;
            }
        }
        return First >= 0;
    }

    /// <summary>True when draw number <paramref name="index"/> of the list is held.</summary>
    public bool Covers(int index) => keys[index] != 0 && held.Contains(keys[index]);

    /// <summary>Forgets what is held, as when the picture is given back.</summary>
    public void Forget() => held.Clear();

    /// <summary>A draw's fingerprint: the mesh and its version, the placement, the tint, the material and its stamp.</summary>
    public static ulong Fingerprint(in DrawItem item, Mesh mesh)
    {
        var f = new Fingerprint();
        f.Add((uint)RuntimeHelpers.GetHashCode(mesh));
        f.Add((uint)mesh.Version);
        f.Add((uint)item.SubMesh);
        f.Add(item.World);
        f.Add(item.Tint.R, item.Tint.G, item.Tint.B, item.Tint.A);
        f.Add((uint)RuntimeHelpers.GetHashCode(item.Material));
        f.Add((ulong)item.Material.Stamp);
        if (item.Texture is { } texture)
        {
            f.Add((uint)RuntimeHelpers.GetHashCode(texture));
            f.Add((uint)texture.Version);
        }
        return f.Value;
    }
}

/// <summary>A 64-bit fingerprint of a run of numbers, for telling at a glance whether something is the same as before.</summary>
public struct Fingerprint
{
    private ulong hash;

    public Fingerprint() => hash = 0x9E3779B97F4A7C15;

    /// <summary>The fingerprint so far; never 0, which stands for none.</summary>
    public readonly ulong Value
    {
        get
        {
            // The finishing mix of splitmix64: every bit of the run reaches every bit of the result.
            ulong z = hash;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
            z ^= z >> 31;
            return z == 0 ? 1 : z;
        }
    }

    public void Add(ulong value) => hash = ulong.RotateLeft((hash ^ value) * 0x100000001B3, 29) + 0x9E3779B97F4A7C15;

    public void Add(float a, float b, float c, float d)
    {
        Add(BitConverter.SingleToUInt32Bits(a) | ((ulong)BitConverter.SingleToUInt32Bits(b) << 32));
        Add(BitConverter.SingleToUInt32Bits(c) | ((ulong)BitConverter.SingleToUInt32Bits(d) << 32));
    }

    public void Add(Vector3 v) => Add(v.X, v.Y, v.Z, 0f);

    public void Add(in Matrix4x4 m)
    {
        Add(m.M11, m.M12, m.M13, m.M14);
        Add(m.M21, m.M22, m.M23, m.M24);
        Add(m.M31, m.M32, m.M33, m.M34);
        Add(m.M41, m.M42, m.M43, m.M44);
    }
}
