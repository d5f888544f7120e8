using Driftling.Game.Common;
using Driftling.Game.Editor;

namespace Driftling.Game.Tests.Editor;

/// <summary>Every kind of slot opens in the editor and its save leads to the slot's own play scene.</summary>
public sealed class SlotSceneTests
{
    [Theory]
    [InlineData(4, SceneIndex.Planet)]
    [InlineData(CreatureSlot.Online, SceneIndex.Room)]
    [InlineData(CreatureSlot.Runner, SceneIndex.Runner)]
    public void A_save_opens_the_slots_play_scene(int slot, int scene)
    {
        var world = new EditorWorld(slot);
        world.Open();
        Assert.Equal(2, world.Parts.Count);

        world.Scene.FindComponent<AllObjects>()!.Go();
        for (int i = 0; i < 300 && world.Scene.BuildIndex == SceneIndex.Editor; i++)
        {
            world.Frames(1);
        }
        Assert.Equal(scene, world.Scene.BuildIndex);
        Assert.True(CreatureSave.Exists(world.Store, slot));
    }
}
