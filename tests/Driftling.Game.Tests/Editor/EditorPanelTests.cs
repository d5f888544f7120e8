/*
 * Drives the editor's panels in a running EditorWorld, mostly by taps at screen positions and
 * otherwise by calling handlers or setting slider values directly. Each test opens its own world,
 * acts, runs enough frames for the panels to respond, and then reads the components' state. The
 * colour tests find a swatch to press through ClearSwatch and Room, and the slider test measures
 * the collider by rays through Extent. Two tests at the end need no world and check the diet and
 * achievement rules alone.
 */
using System.Numerics;
using Driftling.Content.Scenes.Editor;
using Driftling.Engine;
using Driftling.Game.Body;
using Driftling.Game.Common;
using Driftling.Game.Editor;

namespace Driftling.Game.Tests.Editor;

/// <summary>The editor's panels by pointer: colour slots painted from the colour wheel, the body shaped by its sliders, the stats.</summary>
public sealed class EditorPanelTests
{
    /// <summary>
    /// Distance above the creature's position where the body is pressed; the press comes before any
    /// slider moves, so it has to land on the body at its starting shape.
    /// </summary>
    private const float BodyTapHeight = 0.6f;

    [Fact]
    public void A_swatch_paints_the_chosen_colour_slot_of_the_pressed_part_and_no_other()
    {
        var world = new EditorWorld();
        world.Open();
        Cube eye = world.Parts.Single(p => p.id == 1);
        Svoictva card = world.Scene.FindComponent<Svoictva>()!;
        Assert.DoesNotContain(world.Scene.AllNodes(), n => n.Name == ButtonObj.CopyName && (n == card.obj || n.GetComponent<Cube>() is not null));

        world.Tap(world.ScreenOf(eye.Node.Position));
        world.Frames(30);
        Assert.Same(eye.Node, MouseButton.obj);
        Assert.Same(eye.Node, card.obj);
        Assert.Same(eye.Node, card.obj0);
        // Slots count from 1 while MaterialNum counts from 0, hence slot - 1 below. The highest
        // slot that has meshes is taken, so if slots 1 and 2 have some and 3 has none, slot 2 is
        // painted.
        int slot = Enumerable.Range(1, 3).Last(k => eye.Slot(k).Length > 0);
        world.Tap(world.ScreenOfControl(world.Scene.Find("CvetButt" + slot)!));
        world.Frames(5);
        // Copied, because a change made inside the same array would otherwise show in both and the
        // comparison below would prove nothing.
        int[] before = (int[])eye.MaterialNum.Clone();
        // The slot's present material is ruled out, so the test can't pass on a press that changed
        // nothing.
        ButtonObj swatch = ClearSwatch(world, exceptMaterial: before[slot - 1]);
        world.Tap(world.ScreenOfControl(swatch.Node));
        world.Frames(2);

        ChastiTela catalogue = world.Scene.FindComponent<ChastiTela>()!;
        // The pressed part is the selected one, so it wears the glowing copy of the swatch's material.
        Material expected = SelectionGlow.Of(catalogue.PartMaterial(MonstrChange.numMater, swatch.num, tinted: slot == eye.changeMater)!);
        for (int k = 0; k < Cube.ColourSlots; k++)
        {
            Assert.Equal(k == slot - 1 ? swatch.num : before[k], eye.MaterialNum[k]);
        }
        // Same compares references, so SelectionGlow.Of has to return one shared glowing instance
        // per material for this to hold.
        Assert.All(eye.Slot(slot), mesh => Assert.Same(expected, PartRenderers.GetMaterial(PartRenderers.Of(mesh)!)));
    }

    [Theory]
    [InlineData(CreatureSlot.Runner, true, "- Health (1 u.)")]
    [InlineData(CreatureSlot.Runner, false, "- Здоровье (1 ед.)")]
    [InlineData(1, true, "- Sight (")]
    public void A_runner_cards_abilities_are_the_runners_own_table(int slot, bool english, string line)
    {
        var world = new EditorWorld(slot, english: english);
        world.Open();
        Cube eye = world.Parts.Single(p => p.id == 1);
        world.Tap(world.ScreenOf(eye.Node.Position));
        world.Frames(30);
        string shown = world.Scene.FindComponent<Svoictva>()!.sposobText!.Text;
        Assert.Contains(line, shown);
        // Both sides are booleans: the runner's card must have neither the English nor the Russian
        // word for sight, and the other slot's card must have at least one of them.
        Assert.Equal(slot == CreatureSlot.Runner, !shown.Contains("Sight", StringComparison.Ordinal) && !shown.Contains("Обзор", StringComparison.Ordinal));
    }

    // The card's dish frames the shop preview; once the preview is taken the card stays on the new part with no copy, and no empty dish is left.
    [Fact]
    public void The_preview_dish_shows_only_while_it_holds_a_preview()
    {
        var world = new EditorWorld();
        world.Open();
        var hands = new EditorHands(world);
        Node dish = hands.Card.black!;
        Assert.False(dish.ActiveInHierarchy);
        hands.Shaper.Button(2);
        world.Frames(30);
        Assert.NotNull(hands.Card.objChast0);
        Assert.True(dish.ActiveInHierarchy);

        world.Scene.FindComponent<Spawn>()!.Take();
        world.Frames(30);
        Assert.False(hands.Card.objChast0.Exists());
        Assert.False(dish.ActiveInHierarchy);
        Assert.Equal(0, world.NewErrors);
    }

    [Fact]
    public void A_swatch_pressed_while_the_card_shows_a_shop_preview_paints_no_part()
    {
        var world = new EditorWorld();
        world.Open();
        // Each part's material numbers are copied before the press, so an edit to any slot of any
        // part shows up in the comparison at the end.
        Dictionary<Cube, int[]> before = world.Parts.ToDictionary(p => p, p => (int[])p.MaterialNum.Clone());
        Node shopButton = world.Scene.Find(EditorWheels.PartGroupName(0))!.Children.First(b => b.GetComponent<ButtonObj>() is not null);
        world.Scene.FindComponent<MonstrChange>()!.Button(shopButton.GetComponent<ButtonObj>()!.num);
        world.Frames(30);
        world.Tap(world.ScreenOfControl(world.Scene.Find("CvetButt1")!));
        world.Frames(5);
        // There is no painted slot to avoid here, so -1 is passed in place of a material number.
        world.Tap(world.ScreenOfControl(ClearSwatch(world, exceptMaterial: -1).Node));
        world.Frames(2);

        Assert.All(before, kv => Assert.Equal(kv.Value, kv.Key.MaterialNum));
        Assert.Equal(0, world.NewErrors);
    }

    /// <summary>
    /// A width of 0 means the width slider is left alone, so the first two cases test length by
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 0f)]
    [InlineData(0.3f, 0f)]
    [InlineData(0.9f, 1.5f)]
    [InlineData(0.5f, 0.5f)]
    public void The_body_sliders_shape_the_body_and_keep_its_collider_centred_on_the_creature(float length, float width)
    {
        var world = new EditorWorld();
        world.Open();
        Node root = world.Creature;
        (float top0, float bottom0) = Extent(world, Vector3.UnitY);
        world.Tap(world.ScreenOf(root.Position + new Vector3(0f, BodyTapHeight, 0f)));
        world.Frames(20);
        if (width != 0f)
        {
            Node handle = world.Scene.FindComponent<MonstrChange>()!.sk[4];
            world.Tap(world.ScreenOf(handle.Position));
            world.Frames(2);
            Slider widthSlider = world.Scene.Find(MonstrChange.WidthSliderName)!.GetComponent<Slider>()!;
            widthSlider.Value = width;
        }
        world.Scene.Find(AllObjects.LengthSlider)!.GetComponent<Slider>()!.Value = length;
        // The shape is measured only after six seconds, to give the body and its collider time to
        // reach the new values.
        world.Seconds(6f);

        (float top, float bottom) = Extent(world, Vector3.UnitY);
        (float right, float left) = Extent(world, Vector3.UnitX);
        Assert.True(world.Scene.Find(Cube.BodyName)!.GetComponent<MeshRenderer>()!.TryGetWorldBounds(out Bounds drawn));
        // The collider reaches the drawn body's nose and tail, stays on the creature's centre line, and a length alone keeps it centred on the root.
        Near(drawn.Max.Y, top, 0.05f);
        Near(drawn.Min.Y, bottom, 0.05f);
        Near(root.Position.X, (right + left) / 2f, 0.01f);
        if (width == 0f)
        {
            Near(root.Position.Y, (top + bottom) / 2f, 0.05f);
        }
        // The body must have grown by more than 0.1 exactly when the new length is above the
        // default. For a length at or below it, the right side has to be false, so unwanted growth
        // fails too.
        Assert.Equal(length > Spauwn.DefaultLength, top - bottom > top0 - bottom0 + 0.1f);
        Assert.Equal(length, world.Scene.FindComponent<MonstrChange>()!.dl0, 3);
    }

    [Fact]
    public void The_stats_rank_the_achievements_and_keep_the_name_for_the_slot()
    {
        // The achievements are stored before the editor opens, so the panel is built from them:
        // carnivore at 2 ranks first, swimmer at 1 second, and the untouched ones follow at 0.
        var store = new KeyValueStore();
        store.SetInt(StoredKeys.SwimmerLevel(1), 1);
        store.SetFloat(StoredKeys.SwimmerCount(1), 75f);
        store.SetInt(StoredKeys.CarnivoreLevel(1), 2);
        store.SetInt(StoredKeys.Level(1), 3);
        var world = new EditorWorld(store: store);
        world.Open();
        StatsPanel stats = world.Scene.FindComponent<StatsPanel>()!;

        string[] titles = [.. stats.panels.Take(stats.i).Select(r => r!.GetComponent<PanelDos>()!.LevelUkus!.Text)];
        Assert.Equal(["Carnivore. Level 2", "Swimmer. Level 1", "Bully. Level 0", "Corpse. Level 0", "Guttler. Level 0", "Graminivorous. Level 0"], titles);
        // Index 1 is the swimmer because the panels stand in rank order, as the titles above have
        // just shown.
        PanelDos swimmer = stats.panels[1]!.GetComponent<PanelDos>()!;
        Assert.Equal("75/70", swimmer.NextUkus!.Text);
        // A count of 75 against 70 would be about 1.07, so the fill has to stop at 1.
        Assert.Equal(1f, swimmer.MaskImg!.fillAmount);
        float[] heights = [.. stats.panels.Take(stats.i).Select(r => r!.LocalPosition.Y)];
        // Sorting from highest to lowest must change nothing, which means no row stands above one
        // ranked before it.
        Assert.Equal(heights.OrderByDescending(h => h), heights);
        Assert.Equal("15 million years", stats.age!.Text);
        Assert.Equal("Monster 1", stats.nameF!.Text);
        // The name on show is only a default: displaying it must not write it to the store. It is
        // saved once NameMon runs.
        Assert.False(store.HasKey(StoredKeys.CreatureName(1)));

        world.Tap(world.ScreenOfControl(world.Scene.Find(EditorStats.OpenName)!));
        world.Seconds(1.5f);
        Assert.True(stats.rect!.Node.ActiveSelf);
        stats.nameF.Text = "Wobble";
        stats.NameMon();
        Assert.Equal("Wobble", store.GetString(StoredKeys.CreatureName(1)));
        world.Tap(world.ScreenOfControl(world.Scene.Find(EditorStats.CloseName)!));
        world.Seconds(1.5f);
        Assert.False(stats.rect.Node.ActiveSelf);
    }

    /// <summary>
    /// The first two numbers count mouths of each kind: one of both gives Omnivore, and none of
    /// either gives null rather than a name.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "Carnivore")]
    [InlineData(1, 1, "Omnivore")]
    [InlineData(0, 2, "Graminivorous")]
    [InlineData(0, 0, null)]
    public void The_diet_follows_the_mouths(int carnivore, int herbivore, string? diet) =>
        Assert.Equal(diet, StatsPanel.Diet(carnivore, herbivore, local: 1));

    [Fact]
    public void A_new_slot_shows_every_achievement_at_level_0_against_its_first_threshold()
    {
        // With an empty store each count reads as 0, so the text shows 0 against the first
        // threshold and the fill is 0.
        AchievementRow[] rows = AchievementRow.Read(new KeyValueStore(), 5, local: 1);
        Assert.Equal(["0/30", "0/20", "0/10", "0/40", "0/40", "0/20"], rows.Select(r => r.Progress));
        Assert.All(rows, r => Assert.Equal(0f, r.Fill));
    }

    private static void Near(float expected, float actual, float within) =>
        Assert.True(MathF.Abs(expected - actual) <= within, $"{actual} is not within {within} of {expected}");

    // The body's reach along an axis through the creature's centre, found by rays against its collider from both sides.
    private static (float Far, float Near) Extent(EditorWorld world, Vector3 axis)
    {
        Physics3DWorld physics = world.Scene.Systems.Get<Physics3DWorld>();
        Vector3 centre = world.Creature.Position;
        const float Reach = 20f;
        // The rays start 20 units out on either side and run inward for up to 40, so each meets
        // the collider's outer surface first; a miss fails the test.
        Assert.True(physics.Raycast(new Ray(centre + axis * Reach, -axis), 2f * Reach, EditorLayers.AttachMask, out RaycastHit3D far));
        Assert.True(physics.Raycast(new Ray(centre - axis * Reach, axis), 2f * Reach, EditorLayers.AttachMask, out RaycastHit3D near));
        // Both values are world coordinates along the axis, not distances from the centre. With
        // the Y axis, hits at heights 1.4 and -1.4 give (1.4, -1.4), so far minus near is the
        // length and their mean is the middle.
        return (Vector3.Dot(far.Point, axis), Vector3.Dot(near.Point, axis));
    }

    /// <summary>
    /// Picks the swatch farthest from the screen's edges, since part of the ring can lie out of
    /// view and a tap there would miss. It throws if no swatch is left after the exclusion.
    /// </summary>
    private static ButtonObj ClearSwatch(EditorWorld world, int exceptMaterial) =>
        world.Scene.Find(EditorWheels.PartColours)!.Children
            .Select(n => n.GetComponent<ButtonObj>())
            .OfType<ButtonObj>()
            .Where(b => b.num != exceptMaterial)
            .OrderByDescending(b => Room(world, b.Node))
            .First();

    /// <summary>
    /// Distance from the control's centre to the nearest screen edge, negative once it is outside:
    /// a point 30 pixels past the left edge scores -30 or less, so any point on screen is
    /// preferred.
    /// </summary>
    private static float Room(EditorWorld world, Node node)
    {
        Vector2 p = world.ScreenOfControl(node);
        return MathF.Min(MathF.Min(p.X, EditorWorld.ScreenWidth - p.X), MathF.Min(p.Y, EditorWorld.ScreenHeight - p.Y));
    }
}
