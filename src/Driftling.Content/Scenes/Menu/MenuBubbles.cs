/*
 * Holds the table of the menu's bubbles and turns one entry into scene nodes. All lists the places
 * with labels in the caller's words, and Make builds a root with the core, body and collider plus
 * child nodes for film and label. Bubbles of every level are built the same way, but only those of
 * level 1 start visible and able to collide. On level 3, Universe and Redactor share one spot and
 * size, as do LastGame and MultiplayerGame, so both of a pair shown together would overlap.
 */
using System.Numerics;
using Driftling.Engine;
using Driftling.Game.Frontend.Menu;

namespace Driftling.Content.Scenes.Menu;

/// <summary>The menu's bubbles: where each floats at its level, how big, in which tint, and how one is made.</summary>
internal static class MenuBubbles
{
    /// <summary>A bubble's place in the menu.</summary>
    public sealed record BubblePlace(string Name, BubbleGlyph Glyph, int Level, Vector2 At, float Radius, Color Tint, string[] Label);

    private static readonly Color Action = Color.Hex("#5EF2D6");
    private static readonly Color Deep = Color.Hex("#7FB8FF");
    private static readonly Color Warm = Color.Hex("#FFC857");
    private static readonly Color Harm = Color.Hex("#FF6B6B");
    private static readonly Color Quiet = Color.Hex("#A9C7CC");

    private const float LabelGap = 0.32f;
    private const float LabelSize = 0.42f;
    private const float BubbleDrag = 2.5f;

    /// <summary>The lower row of the last level: high enough that its labels stay clear of the info panel at the bottom.</summary>
    private const float LowerRowY = -2.6f;

    /// <summary>Every bubble, level 1 first.</summary>
    public static BubblePlace[] All(Texts.MenuWords words) =>
    [
        new(BubbleNames.Play, BubbleGlyph.Play, 1, new(0f, -0.9f), 1.75f, Action, words.Play),
        new(BubbleNames.Settings, BubbleGlyph.Settings, 1, new(-4.4f, -2.7f), 1.05f, Quiet, words.Settings),
        new(BubbleNames.About, BubbleGlyph.About, 1, new(4.4f, -2.7f), 1.05f, Deep, words.About),
        new(BubbleNames.Out, BubbleGlyph.Out, 1, new(7.3f, 0.3f), 0.8f, Harm, words.Out),
        new(BubbleNames.Logo, BubbleGlyph.Logo, 1, new(-7.2f, 0.5f), 0.95f, Warm, ["", ""]),
        new(BubbleNames.SingleGame, BubbleGlyph.Solo, 2, new(-3.4f, 0.2f), 2f, Warm, words.Solo),
        new(BubbleNames.MultiPlayer, BubbleGlyph.Online, 2, new(3.4f, 0.2f), 2f, Deep, words.Online),
        new(BubbleNames.BackGameMenu1, BubbleGlyph.Back, 2, new(0f, -5.2f), 1.05f, Quiet, words.Back),
        new(BubbleNames.BackGameMenu2, BubbleGlyph.Back, 3, new(-12.2f, LowerRowY), 1.25f, Quiet, words.Back),
        new(BubbleNames.Universe, BubbleGlyph.Universe, 3, new(-5.6f, 1.6f), 2.4f, Action, words.Universe),
        new(BubbleNames.LastGame, BubbleGlyph.LastPlanet, 3, new(-1.2f, LowerRowY), 1.7f, Warm, words.LastPlanet),
        new(BubbleNames.Redactor, BubbleGlyph.Editor, 3, new(-5.6f, 1.6f), 2.4f, Action, words.Editor),
        new(BubbleNames.MultiplayerGame, BubbleGlyph.Room, 3, new(-1.2f, LowerRowY), 1.7f, Deep, words.Room),
    ];

    /// <summary>Makes a bubble: its glowing core with the glyph, the wobbling film over it, its label, its body and collider.</summary>
    public static MainMenuObject Make(Scene scene, BubblePlace place)
    {
        // A bubble of another level is still built in full, but starts with zero alpha, on the
        // Front layer and with its collider off.
        bool shown = place.Level == 1;
        Node root = scene.Create(place.Name);
        root.Position = new Vector3(place.At, MainMenuObject.FrontZ);
        root.Layer = shown ? MenuLayers.LevelOne : MenuLayers.Front;
        // Makes the picture exactly as wide as the bubble: at radius 1.75 it is 256 / 3.5, about
        // 73 pixels per unit. The film reuses the value because it has the same pixel size; the
        // radius must be above zero.
        float ppu = MenuArt.BubblePixels / (2f * place.Radius);
        var core = root.AddComponent<SpriteRenderer>();
        core.sprite = new Sprite(MenuArt.Core(place.Glyph, place.Tint), pixelsPerUnit: ppu);
        core.color = Color.White.WithAlpha(shown ? 1f : 0f);

        Node filmNode = scene.Create("Film", root);
        filmNode.Layer = root.Layer;
        var film = filmNode.AddComponent<SpriteRenderer>();
        film.sprite = new Sprite(MenuArt.Film, pixelsPerUnit: ppu);
        film.sortingOrder = 1;
        film.color = Color.White.WithAlpha(core.color.A);

        Node labelNode = scene.Create("Label", root);
        labelNode.Layer = root.Layer;
        // The label hangs from this point, since its text is aligned to the top. For radius 1.75
        // that is 2.07 units below the centre.
        labelNode.LocalPosition = new Vector3(0f, -place.Radius - LabelGap, -0.05f);
        // The square root lets text grow more slowly than its bubble: 0.42 at radius 1.2, but only
        // about 0.59 at radius 2.4.
        var label = new TextLabel { size = LabelSize * MathF.Sqrt(place.Radius / 1.2f), color = Color.Hex("#E8FBF7").WithAlpha(core.color.A), style = FontStyle.Bold, alignment = TextAnchor.UpperCenter };
        // The outline has its own alpha, so it is scaled too; otherwise a hidden bubble would
        // still show the outline of its label.
        label.effectColor = label.effectColor.WithAlpha(BubbleColor.OutlineAlpha * core.color.A);
        labelNode.AddComponent(label);
        // The same wobble component is passed to the bubble as bc below, which ties the bubble to
        // its film and label.
        var wobble = new BubbleColor { text = label };
        filmNode.AddComponent(wobble);

        // Mass grows with the bubble's area, so radius 2 weighs 4 and radius 0.8 weighs 0.64.
        // Frozen rotation keeps glyph and label upright when bubbles bump.
        root.AddComponent(new Body2D { GravityScale = 0f, Mass = place.Radius * place.Radius, LinearDrag = BubbleDrag, FreezeRotation = true });
        // The collider is a little smaller than the picture, 1.61 for radius 1.75, so the soft
        // rims overlap slightly before two bubbles touch.
        root.AddComponent(new CircleCollider2D { Radius = place.Radius * 0.92f, Enabled = shown });
        // Label must hold at least two strings, even if empty as the logo's are, or this throws.
        var bubble = new MainMenuObject { text1 = place.Label[0], text2 = place.Label[1], bc = wobble };
        root.AddComponent(bubble);
        return bubble;
    }
}
