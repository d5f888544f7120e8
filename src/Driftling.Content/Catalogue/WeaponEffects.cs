/*
 * Builds three node templates, each made on first use and then handed out as the same node to
 * every caller. The cloud and the puff are made of particles alone, while the flash also needs
 * pictures: MakeFlash has Bolts paint one sprite per frame, and Bolts calls the recursive Bolt for
 * each arm. Sizes are tied together by the radius constants, which feed the cloud's trigger and
 * emitter and the flash sprite's pixel density.
 */
using System.Numerics;
using Driftling.Content.World;
using Driftling.Engine;
using Driftling.Game.Common;
using Driftling.Game.Play.Feedback;
using Driftling.Game.Play.Parts;
using SkiaSharp;

namespace Driftling.Content.Catalogue;

/// <summary>The looks of the active weapons: the violet poison cloud, the branching blue-white discharge, and the puff and meat a death leaves.</summary>
public static class WeaponEffects
{
    /// <summary>The cloud's poisoning circle at scale 1; the gland scales it with its creature.</summary>
    public const float CloudRadius = 1.8f;

    /// <summary>The discharge flash's radius at scale 1: with the organ's 1.5 times the creature's scale, exactly its reach.</summary>
    public const float FlashRadius = Razriad.Reach / Razriad.EffectScale;

    /// <summary>
    /// Side of the square picture in pixels. Stroke widths and blurs are in pixels too, so a larger
    /// picture gives thinner-looking bolts, while the sprite's world size stays the same.
    /// </summary>
    private const int BoltPixels = 256;
    private const int BoltFrames = 3;

    private static readonly Color Violet = Color.Hex("#A35CFF");
    private static readonly Color SparkBlue = Color.Hex("#BFE8FF");

    /// <summary>
    /// Lazy runs each maker once, even when threads race for it, and a change made to a returned
    /// template shows for all its later users.
    /// </summary>
    private static readonly Lazy<Node> CloudTemplate = new(MakeCloud);
    private static readonly Lazy<Node> FlashTemplate = new(MakeFlash);
    private static readonly Lazy<Node> PuffTemplate = new(MakePuff);

    /// <summary>The poison cloud a gland lets out.</summary>
    public static Node Cloud => CloudTemplate.Value;

    /// <summary>The flash each discharge organ shows.</summary>
    public static Node Flash => FlashTemplate.Value;

    /// <summary>The puff at a creature's death, tinted with its colour when it starts.</summary>
    public static Node Puff => PuffTemplate.Value;

    private static Node MakeCloud()
    {
        Node node = Node.CreateTemplate("YadCloud");
        node.Layer = Layers.BiteZone;
        node.AddComponent(new Body2D { Kind = BodyKind.Kinematic, GravityScale = 0f });
        // A trigger reports overlaps without pushing bodies away. Its radius is the full 1.8,
        // while particles start within 0.8 of that, 1.44, and drift outward from there.
        node.AddComponent(new CircleCollider2D { Radius = CloudRadius, IsTrigger = true });
        // At 40 particles a second living at most 3.4 seconds, no more than 136 are alive, just
        // under the cap of 140; raise the cap along with the rate or the lifetime.
        node.AddComponent(new ParticleEmitter
        {
            emissionRate = 40f,
            maxParticles = 140,
            lifetimeMin = 2.2f,
            lifetimeMax = 3.4f,
            startSpeedMin = 0.05f,
            startSpeedMax = 0.3f,
            startSizeMin = 1.4f,
            startSizeMax = 2.2f,
            startColor = Violet.WithAlpha(0.4f),
            sizeOverLife = new FloatCurve((0f, 0.5f), (0.35f, 1f), (1f, 1.25f)),
            colorOverLife = new Gradient((0f, Color.White.WithAlpha(0f)), (0.2f, Color.White), (0.7f, Color.White), (1f, Color.White.WithAlpha(0f))),
            shape = EmitterShape.Circle,
            radius = CloudRadius * 0.8f,
            drag = 0.6f,
            space = SimulationSpace.World,
        });
        node.AddComponent<Yad2>();
        return node;
    }

    private static Node MakeFlash()
    {
        Node node = Node.CreateTemplate("RazriadFlash");
        // All frames are painted here, so the first use of the flash bears the whole drawing cost.
        Sprite[] frames = [.. Enumerable.Range(0, BoltFrames).Select(Bolts)];
        var material = new Material("sprite") { Name = "Discharge", Blend = BlendMode.Additive, RenderQueue = RenderQueue.Transparent };
        node.AddComponent(new SpriteRenderer { sprite = frames[0], material = material, sortingOrder = 6 });
        node.AddComponent(new DischargeFlash { frames = frames });
        node.AddComponent(new ParticleEmitter
        {
            emissionRate = 0f,
            bursts = [new ParticleBurst(0f, 26)],
            loop = false,
            duration = 0.3f,
            maxParticles = 40,
            lifetimeMin = 0.25f,
            lifetimeMax = 0.6f,
            startSpeedMin = 2f,
            startSpeedMax = 4.5f,
            startSizeMin = 0.08f,
            startSizeMax = 0.18f,
            startColor = SparkBlue,
            colorOverLife = Gradient.Between(Color.White, SparkBlue.WithAlpha(0f)),
            shape = EmitterShape.Circle,
            radius = 0.2f,
            drag = 3f,
            space = SimulationSpace.World,
        });
        node.AddComponent<EndPart2>();
        return node;
    }

    private static Node MakePuff()
    {
        Node node = Node.CreateTemplate("Blood");
        // The puff waits to be started, which leaves time to tint it. Its gradient is white
        // throughout and changes only the alpha, so it fades the tint without shifting its hue.
        node.AddComponent(new ParticleEmitter
        {
            emissionRate = 0f,
            bursts = [new ParticleBurst(0f, 30)],
            playOnEnable = false,
            loop = false,
            duration = 0.2f,
            maxParticles = 40,
            lifetimeMin = 0.8f,
            lifetimeMax = 1.6f,
            startSpeedMin = 0.8f,
            startSpeedMax = 2.2f,
            startSizeMin = 0.35f,
            startSizeMax = 0.7f,
            sizeOverLife = new FloatCurve((0f, 0.6f), (1f, 1.4f)),
            colorOverLife = Gradient.Between(Color.White, Color.White.WithAlpha(0f)),
            shape = EmitterShape.Circle,
            radius = 0.4f,
            drag = 2.5f,
            space = SimulationSpace.World,
        });
        node.AddComponent<BloodContrl>();
        return node;
    }

    // Branching bolts from the centre out to the rim, over a soft blue glow; each frame has its own branches.
    private static Sprite Bolts(int variant)
    {
        Texture picture = SoupCanvas.Paint($"discharge-{variant}", BoltPixels, BoltPixels, (canvas, w, h) =>
        {
            // Puts the origin at the centre, so every coordinate below and in Bolt is an offset
            // from it.
            canvas.Translate(w / 2f, h / 2f);
            float rim = w * 0.48f;
            using (SKPaint glow = SoupCanvas.Fill(new SKColor(0x6F, 0xC8, 0xFF, 0x66), 22f))
            {
                canvas.DrawCircle(0, 0, rim * 0.6f, glow);
            }
            // The seed is fixed per frame (17, 48, 79), so the frames differ but come out the same
            // on each run. Adding or removing a random draw changes everything drawn after it.
            var random = new Random(17 + variant * 31);
            int arms = 7 + variant % 2;
            for (int i = 0; i < arms; i++)
            {
                // Each arm strays by at most 0.6 of its sector, so neighbours stay at least 0.4 of
                // one apart: with 7 arms, sectors of about 51 degrees and gaps of at least 20.
                float angle = MathF.Tau * (i + (float)random.NextDouble() * 0.6f) / arms;
                Bolt(canvas, random, Vector2.Zero, angle, rim * (0.8f + 0.2f * (float)random.NextDouble()), 1f, depth: 0);
            }
            using SKPaint core = SoupCanvas.Fill(new SKColor(0xF2, 0xFA, 0xFF, 0xFF), 6f);
            // Painted last, to cover the point where the arms meet.
            canvas.DrawCircle(0, 0, w * 0.07f, core);
        });
        // Makes the rim exactly FlashRadius units from the centre: 0.48 of 256 is 122.88 pixels,
        // and the density works out as 122.88 / FlashRadius. The 0.96 is twice the rim's 0.48, so
        // the two must change together.
        return new Sprite(picture, pixelsPerUnit: BoltPixels / (2f * FlashRadius / 0.96f));
    }

    /// <summary>
    /// Draws one jagged bolt, and at depth 0 its side branches, which do not fork again. Branches
    /// are drawn during the loop, before the parent's own strokes, so the parent lies over the
    /// joints.
    /// </summary>
    private static void Bolt(SKCanvas canvas, Random random, Vector2 from, float angle, float length, float width, int depth)
    {
        const int Segments = 7;
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var across = new Vector2(-direction.Y, direction.X);
        using var path = new SKPathBuilder();
        path.MoveTo(from.X, from.Y);
        Vector2 p = from;
        for (int s = 1; s <= Segments; s++)
        {
            float jag = (float)(random.NextDouble() - 0.5) * length * 0.16f;
            // Measured from the straight line and not from the previous point, so the jags never
            // add up; a bolt 100 long strays at most 8 to either side.
            p = from + direction * (length * s / Segments) + across * jag;
            path.LineTo(p.X, p.Y);
            // Forks can start only at 2/7 and 4/7 of an arm, each with a 70% chance, giving none,
            // one or two.
            if (depth < 1 && s is 2 or 4 && random.NextDouble() < 0.7)
            {
                float turn = (random.NextDouble() < 0.5 ? -1f : 1f) * (0.45f + 0.35f * (float)random.NextDouble());
                // At 0.4 of the length, even a branch from 4/7 ends at about 0.97 of the arm, so
                // it does not outreach it.
                Bolt(canvas, random, p, angle + turn, length * 0.4f, width * 0.6f, depth + 1);
            }
        }
        using SKPath bolt = path.Detach();
        // The wide, translucent halo goes under the core, which is a third as wide; both scale
        // with the width, giving 10.8 and 3.6 pixels on a branch.
        using var halo = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 18f * width, Color = new SKColor(0x5E, 0xB8, 0xFF, 0x90), StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f) };
        canvas.DrawPath(bolt, halo);
        using var core = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6f * width, Color = new SKColor(0xF4, 0xFB, 0xFF), StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        canvas.DrawPath(bolt, core);
    }
}
