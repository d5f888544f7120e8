/*
 * Filters OpenGL state changes: a setter compares the wanted value with the one last sent and
 * calls the driver only when they differ. The remembered values hold only while nothing else
 * changes that state. Call Forget before the first draw and after direct GL calls that touch it,
 * since a stale match would silently skip a needed change.
 */
using Driftling.Engine;
using Silk.NET.OpenGL;

namespace Driftling.Desktop.Graphics;

/// <summary>Remembers the drawing state last set, so that draws in a row with the same state do not set it again.</summary>
/// <remarks>Code that sets state behind its back calls <see cref="Forget"/> afterwards.</remarks>
internal sealed class GlState(GL gl)
{
    private const int Units = 8;

    /// <summary>
    /// Slot i holds the handle last bound to texture unit i.
    /// </summary>
    private readonly uint[] textures = new uint[Units];
    private uint program;
    private uint vertexArray;
    private int activeUnit;
    /// <summary>
    /// This and the next two switches hold 1 for on, 0 for off and -1 for unknown.
    /// </summary>
    private int depthTest;
    private int depthWrite;
    private int cull;
    private BlendMode? blend;
    private FrontFaceDirection? frontFace;

    public void Forget()
    {
        // These markers match no real request (-1 is neither 0 nor 1, null is no mode), so the
        // next call of each setter reaches the driver.
        Array.Fill(textures, uint.MaxValue);
        program = uint.MaxValue;
        vertexArray = uint.MaxValue;
        activeUnit = -1;
        depthTest = depthWrite = cull = -1;
        blend = null;
        frontFace = null;
    }

    public void Program(uint handle)
    {
        if (program != handle)
        {
            program = handle;
            gl.UseProgram(handle);
        }
    }

    public void VertexArray(uint handle)
    {
        if (vertexArray != handle)
        {
            vertexArray = handle;
            gl.BindVertexArray(handle);
        }
    }

    public void Texture(int unit, uint handle)
    {
        // A hit returns without selecting the unit, so another unit may stay active. Units from 8
        // up are not remembered and bind on every call.
        if (unit < Units && textures[unit] == handle)
        {
            return;
        }
        if (unit < Units)
        {
            textures[unit] = handle;
        }
        if (activeUnit != unit)
        {
            activeUnit = unit;
            gl.ActiveTexture(TextureUnit.Texture0 + unit);
        }
        gl.BindTexture(TextureTarget.Texture2D, handle);
    }

    public void DepthTest(bool on)
    {
        if (Changed(ref depthTest, on))
        {
            Toggle(EnableCap.DepthTest, on);
            if (on)
            {
                // Lequal also passes a surface at exactly the stored depth, so drawing the same
                // geometry again still shows.
                gl.DepthFunc(DepthFunction.Lequal);
            }
        }
    }

    public void DepthWrite(bool on)
    {
        if (Changed(ref depthWrite, on))
        {
            gl.DepthMask(on);
        }
    }

    public void CullBacks(bool on)
    {
        if (Changed(ref cull, on))
        {
            Toggle(EnableCap.CullFace, on);
            if (on)
            {
                gl.CullFace(TriangleFace.Back);
            }
        }
    }

    public void FrontFace(FrontFaceDirection direction)
    {
        if (frontFace != direction)
        {
            frontFace = direction;
            gl.FrontFace(direction);
        }
    }

    /// <summary>Colours arrive premultiplied, so alpha blending adds the source and keeps what it leaves uncovered.</summary>
    public void Blend(BlendMode mode)
    {
        if (blend == mode)
        {
            return;
        }
        blend = mode;
        switch (mode)
        {
            case BlendMode.Opaque:
                gl.Disable(EnableCap.Blend);
                break;
            case BlendMode.Alpha:
                gl.Enable(EnableCap.Blend);
                // Half-covered red (0.5, 0, 0, 0.5) over white gives 0.5 + 1 * 0.5 = 1 in red and
                // 0 + 1 * 0.5 = 0.5 in green and blue.
                gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
                break;
            case BlendMode.Additive:
                gl.Enable(EnableCap.Blend);
                gl.BlendFunc(BlendingFactor.One, BlendingFactor.One);
                break;
        }
    }

    /// <summary>
    /// Stores the wanted value as it reports the difference, so the caller must follow a true
    /// result with the GL call.
    /// </summary>
    private static bool Changed(ref int known, bool wanted)
    {
        int value = wanted ? 1 : 0;
        if (known == value)
        {
            return false;
        }
        known = value;
        return true;
    }

    private void Toggle(EnableCap cap, bool on)
    {
        if (on)
        {
            gl.Enable(cap);
        }
        else
        {
            gl.Disable(cap);
        }
    }
}
