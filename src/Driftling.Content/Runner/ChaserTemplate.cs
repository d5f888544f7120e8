using Driftling.Content.Creatures;
using Driftling.Engine;
using Driftling.Game.World;
using Driftling.Game.World.Runner;

namespace Driftling.Content.Runner;

/// <summary>The runner's chaser template: the generator's bot, steered by the chase instead of a bot's behaviour.</summary>
public static class ChaserTemplate
{
    public static Node Create(Node runner)
    {
        Node bot = BotTemplates.Bot();
        bot.GetComponent<BotMove>()?.RemoveNow();
        bot.AddComponent(new BotRunner { gamer = runner });
        return bot;
    }
}
