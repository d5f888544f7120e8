using Driftling.Engine;

namespace Driftling.Game.Frontend.Menu;

/// <summary>A label that takes the alpha of its parent's sprite.</summary>
public sealed class TextColorInMainMenu : Component
{
    public SpriteRenderer? sp;

    public TextLabel? tm;

    /// <summary>The label's colour at start.</summary>
    public Color temp;

    protected override void Start()
    {
        sp = Node.Parent?.GetComponent<SpriteRenderer>();
        tm = GetComponent<TextLabel>();
        temp = tm?.color ?? Color.White;
    }

    protected override void Step()
    {
        if (tm is not null && sp.Exists())
        {
            tm.color = temp.WithAlpha(sp!.color.A);
            tm.effectColor = tm.effectColor.WithAlpha(BubbleColor.OutlineAlpha * sp.color.A);
        }
    }
}
