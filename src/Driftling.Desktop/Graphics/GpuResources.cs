/*
 * Mirrors engine textures and meshes on the graphics card: a lookup creates the copy on first use,
 * uploads again when the version differs from the one stored, and stamps the entry with the
 * current frame. BeginFrame advances that frame count and periodically frees entries left
 * unstamped too long. Render textures take another path: their targets live until the owner is
 * garbage collected. Two scratch arrays are reused between uploads, and the GL calls need the
 * thread that owns the context.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Driftling.Engine;
using Silk.NET.OpenGL;
using Texture = Driftling.Engine.Texture;

namespace Driftling.Desktop.Graphics;

/// <summary>The graphics card's copies of meshes, textures and render textures, refreshed when their version moves.</summary>
/// <remarks>Copies unused for a while are freed, so that removed creatures do not hold card memory.</remarks>
internal sealed class GpuResources(GL gl)
{
    /// <summary>
    /// FreeUnused runs on every 120th frame and needs an age above 600, so an entry goes 601 to 720
    /// frames after its last use: one stamped at 119 is freed at 720, one stamped at 120 at 840.
    /// </summary>
    private const int FramesBeforeFreeing = 600;

    /// <summary>Position, normal, texture coordinates, colour: the layout shared by meshes and batched quads.</summary>
    public const int MeshStride = 12 * sizeof(float);

    /// <summary>
    /// Keyed by object identity, so two textures with equal contents get separate copies. The keys
    /// are strong references: a picture stays in memory until its entry is freed.
    /// </summary>
    private readonly Dictionary<Texture, TextureEntry> textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Mesh, MeshEntry> meshes = new(ReferenceEqualityComparer.Instance);
    // Held weakly: a target lives as long as its render texture does, however seldom it is drawn into.
    private readonly ConditionalWeakTable<RenderTexture, RenderTarget> targets = [];
    /// <summary>
    /// Holds each target strongly after its owner is collected and the weak table has let go, so
    /// that FreeUnused can still delete the card's memory.
    /// </summary>
    private readonly List<(WeakReference<RenderTexture> Owner, RenderTarget Target)> targetOwners = [];
    private float[] meshScratch = [];
    private uint[] pixelScratch = [];
    private int frame;

    public uint White { get; private set; }

    public uint Transparent { get; private set; }

    /// <summary>
    /// Needs a current GL context and must run before White or Transparent is used, as both handles
    /// are 0 until then. It leaves the last texture made bound on the active unit.
    /// </summary>
    public void Create()
    {
        White = MakeSolid(0xFFFFFFFF);
        Transparent = MakeSolid(0);
    }

    public void BeginFrame()
    {
        // Serves as the clock for LastUsed, so it should move once per drawn frame.
        frame++;
        if (frame % 120 == 0)
        {
            FreeUnused();
        }
    }

    public RenderTarget Target(RenderTexture texture)
    {
        if (!targets.TryGetValue(texture, out RenderTarget? target))
        {
            target = new RenderTarget(gl, texture.Width, texture.Height, TargetDepth.Buffer);
            targets.Add(texture, target);
            targetOwners.Add((new WeakReference<RenderTexture>(texture), target));
            // Tells readers of the texture's pixels that colour is already multiplied by alpha.
            texture.Premultiplied = true;
        }
        return target;
    }

    /// <summary>The card's texture for a picture, uploaded (premultiplied) when new or changed.</summary>
    public unsafe uint Texture(Texture? texture, uint fallback)
    {
        if (texture is null)
        {
            return fallback;
        }
        // Render textures must leave here: their picture is already on the card, and uploading
        // Pixels would replace it with the copy in main memory.
        if (texture is RenderTexture rt)
        {
            return Target(rt).Texture;
        }
        if (!textures.TryGetValue(texture, out TextureEntry? entry))
        {
            // The version starts at int.MinValue so that a new entry differs from the picture's
            // version and falls through to the upload.
            entry = new TextureEntry { Handle = gl.GenTexture(), Version = int.MinValue };
            textures[texture] = entry;
        }
        entry.LastUsed = frame;
        // Filter, mipmap and repeat settings are applied only past this point, so a change to them
        // shows only once Version moves too.
        if (entry.Version == texture.Version)
        {
            return entry.Handle;
        }
        entry.Version = texture.Version;
        // The premultiplied array is shared scratch and may be longer than the picture; the upload
        // reads just width * height pixels from its start.
        uint[] pixels = texture.Premultiplied ? texture.Pixels : Premultiply(texture.Pixels);
        // The upload goes through the active unit, whose binding the renderer's state believes it knows: the texture
        // bound there is put back afterwards, or the next draw that wants it would sample this one instead.
        gl.GetInteger(GetPName.TextureBinding2D, out int bound);
        gl.BindTexture(TextureTarget.Texture2D, entry.Handle);
        fixed (uint* p = pixels)
        {
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        }
        bool smooth = texture.Filter == TextureFilter.Bilinear;
        // Smaller levels are built only for smooth pictures. They are made from level 0, so this
        // has to follow the upload.
        bool mipmapped = smooth && texture.Mipmaps;
        if (mipmapped)
        {
            gl.GenerateMipmap(TextureTarget.Texture2D);
        }
        // The minifying filter has to be set even without mipmaps: GL's default expects a full
        // mipmap chain, and a texture lacking one is incomplete and does not sample properly.
        TextureMinFilter shrink = mipmapped ? TextureMinFilter.LinearMipmapLinear : smooth ? TextureMinFilter.Linear : TextureMinFilter.Nearest;
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)shrink);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)(smooth ? TextureMagFilter.Linear : TextureMagFilter.Nearest));
        var wrap = (int)(texture.Repeat ? TextureWrapMode.Repeat : TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, wrap);
        gl.BindTexture(TextureTarget.Texture2D, (uint)bound);
        return entry.Handle;
    }

    /// <summary>The card's vertex array for a mesh, uploaded when new or changed.</summary>
    public MeshEntry Mesh(Mesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out MeshEntry? entry))
        {
            entry = new MeshEntry { Array = gl.GenVertexArray(), Vertices = gl.GenBuffer(), Indexes = gl.GenBuffer(), Version = int.MinValue };
            gl.BindVertexArray(entry.Array);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, entry.Vertices);
            // The attribute pointers record whichever array buffer is bound now, and the index
            // buffer binding below is stored in the bound vertex array. Both therefore need this
            // order, and drawing later needs only the vertex array.
            DescribeVertices(gl);
            gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, entry.Indexes);
            meshes[mesh] = entry;
        }
        entry.LastUsed = frame;
        if (entry.Version != mesh.Version)
        {
            entry.Version = mesh.Version;
            Upload(mesh, entry);
        }
        return entry;
    }

    /// <summary>Attribute places: 0 position, 1 normal, 2 texture coordinates, 3 colour.</summary>
    public static unsafe void DescribeVertices(GL gl)
    {
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, MeshStride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 3, VertexAttribPointerType.Float, false, MeshStride, (void*)(3 * sizeof(float)));
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 2, VertexAttribPointerType.Float, false, MeshStride, (void*)(6 * sizeof(float)));
        gl.EnableVertexAttribArray(3);
        gl.VertexAttribPointer(3, 4, VertexAttribPointerType.Float, false, MeshStride, (void*)(8 * sizeof(float)));
    }

    /// <summary>
    /// Packs the separate vertex arrays into one interleaved buffer, then joins the sub-mesh index
    /// lists, replacing both buffers' storage in full.
    /// </summary>
    private void Upload(Mesh mesh, MeshEntry entry)
    {
        int count = mesh.Vertices.Length;
        if (meshScratch.Length < count * 12)
        {
            meshScratch = new float[count * 12];
        }
        Vector2[] uv = mesh.Uv[0];
        for (int i = 0; i < count; i++)
        {
            int o = i * 12;
            Vector3 p = mesh.Vertices[i];
            // Normals, texture coordinates and colours may be shorter than the vertex list; the
            // missing ones become a normal along -Z, (0, 0) and white.
            Vector3 n = i < mesh.Normals.Length ? mesh.Normals[i] : -Vector3.UnitZ;
            Vector2 t = i < uv.Length ? uv[i] : Vector2.Zero;
            Color c = i < mesh.Colors.Length ? mesh.Colors[i] : Color.White;
            (meshScratch[o], meshScratch[o + 1], meshScratch[o + 2]) = (p.X, p.Y, p.Z);
            (meshScratch[o + 3], meshScratch[o + 4], meshScratch[o + 5]) = (n.X, n.Y, n.Z);
            (meshScratch[o + 6], meshScratch[o + 7]) = (t.X, t.Y);
            (meshScratch[o + 8], meshScratch[o + 9], meshScratch[o + 10], meshScratch[o + 11]) = (c.R, c.G, c.B, c.A);
        }
        // Bound before the index buffer is touched, because that binding belongs to the vertex
        // array; with another one bound, its indexes would be swapped instead.
        gl.BindVertexArray(entry.Array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, entry.Vertices);
        // Scratch only grows, so the span cuts off leftovers from a larger mesh.
        gl.BufferData<float>(BufferTargetARB.ArrayBuffer, meshScratch.AsSpan(0, count * 12), BufferUsageARB.DynamicDraw);

        // All sub-meshes share one index buffer, one after the other.
        int total = 0;
        entry.SubMeshes = new (int, int)[mesh.SubMeshCount];
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            int length = mesh.GetTriangles(s).Length;
            // First counts indexes, not bytes. Sub-meshes of 6 and 3 indexes give (0, 6) and (6,
            // 3), with a total of 9.
            entry.SubMeshes[s] = (total, length);
            total += length;
        }
        int[] indexes = new int[total];
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            mesh.GetTriangles(s).CopyTo(indexes, entry.SubMeshes[s].First);
        }
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, entry.Indexes);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indexes, BufferUsageARB.DynamicDraw);
    }

    /// <summary>
    /// Returns the shared scratch array, valid until the next call, with stale pixels possible
    /// beyond source.Length.
    /// </summary>
    private uint[] Premultiply(uint[] source)
    {
        if (pixelScratch.Length < source.Length)
        {
            pixelScratch = new uint[source.Length];
        }
        for (int i = 0; i < source.Length; i++)
        {
            uint p = source[i];
            // Alpha sits in the top byte and red in the lowest, which is the byte order R, G, B, A
            // in little-endian memory.
            uint a = p >> 24;
            if (a == 255)
            {
                pixelScratch[i] = p;
                continue;
            }
            // Adding 127 rounds to the nearest step instead of down: red 255 at alpha 128 gives
            // (32640 + 127) / 255 = 128. At alpha 0 the colour becomes 0.
            uint r = ((p & 0xFF) * a + 127) / 255;
            uint g = (((p >> 8) & 0xFF) * a + 127) / 255;
            uint b = (((p >> 16) & 0xFF) * a + 127) / 255;
            pixelScratch[i] = r | (g << 8) | (b << 16) | (a << 24);
        }
        return pixelScratch;
    }

    private unsafe uint MakeSolid(uint rgba)
    {
        uint handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, handle);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, 1, 1, 0, PixelFormat.Rgba, PixelType.UnsignedByte, &rgba);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);
        return handle;
    }

    /// <summary>How many textures, meshes and render targets the card holds for the game.</summary>
    public (int Textures, int Meshes, int Targets) LiveCounts => (textures.Count, meshes.Count, targetOwners.Count);

    private void FreeUnused()
    {
        // Walks backwards so that RemoveAt does not shift entries still to be visited. Age plays
        // no part here; only a collected owner frees a target.
        for (int i = targetOwners.Count - 1; i >= 0; i--)
        {
            if (!targetOwners[i].Owner.TryGetTarget(out _))
            {
                targetOwners[i].Target.Delete();
                targetOwners.RemoveAt(i);
            }
        }
        // ToList takes a snapshot, which lets the loop remove entries from the dictionary. A
        // picture used again later simply gets a new entry and a full upload.
        foreach ((Texture key, TextureEntry entry) in textures.Where(kv => frame - kv.Value.LastUsed > FramesBeforeFreeing).ToList())
        {
            gl.DeleteTexture(entry.Handle);
            textures.Remove(key);
        }
        foreach ((Mesh key, MeshEntry entry) in meshes.Where(kv => frame - kv.Value.LastUsed > FramesBeforeFreeing).ToList())
        {
            gl.DeleteVertexArray(entry.Array);
            gl.DeleteBuffer(entry.Vertices);
            gl.DeleteBuffer(entry.Indexes);
            meshes.Remove(key);
        }
    }

    /// <summary>The card's copy of one texture.</summary>
    internal sealed class TextureEntry
    {
        public uint Handle;
        public int Version;
        public int LastUsed;
    }

    /// <summary>The card's copy of one mesh: its vertex array and where each sub-mesh's indexes start.</summary>
    internal sealed class MeshEntry
    {
        public uint Array;
        public uint Vertices;
        public uint Indexes;
        public int Version;
        public int LastUsed;
        public (int First, int Count)[] SubMeshes = [];
    }

    /// <summary>Reads a render texture's picture back into its pixels.</summary>
    public void ReadBack(RenderTexture texture)
    {
        // Overwrites Pixels in place; a render texture without a target gets one made first.
        Target(texture).ReadPixels(texture.Pixels);
        texture.MarkReadBack();
    }

    /// <summary>The vertex layout of batched quads, the same as meshes, from the engine's vertex struct.</summary>
    public static int QuadVertexSize => Marshal.SizeOf<QuadVertex>();
}
