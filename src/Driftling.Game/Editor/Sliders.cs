using Driftling.Engine;

namespace Driftling.Game.Editor;

/// <summary>The colour-tab handlers on "Sliders": each only chooses the colour slot that swatches paint.</summary>
public sealed class Sliders : Component
{
    public const string ObjectName = "Sliders";

    /// <summary>Chooses colour slot <paramref name="a"/> on the properties panel.</summary>
    public void CvetChast(int a) => Scene.Find(Svoictva.ObjectName)?.GetComponent<Svoictva>()?.SmenaCveta(a);

    public void CvetSush() => CvetChast(1);

    public void ParSush() => CvetChast(1);

    public void ParChast() => CvetChast(1);
}
