using Driftling.Engine;

namespace Driftling.Game.Frontend;

/// <summary>On the piece at a card's foot (an offer that goes once taken, say): the card is tall enough for it while it shows, and ends a margin below its rows while it does not, instead of round an empty space.</summary>
/// <remarks>The rows hang from the card's top and the foot stands on its bottom, so only the card's height changes; the next layout places the rest.</remarks>
public sealed class CardFoot : Component
{
    /// <summary>The card the piece stands in.</summary>
    [Template] public UiRect? card;

    /// <summary>The card's height while the piece shows.</summary>
    [Template] public float withFoot;

    /// <summary>The card's height while the piece is hidden.</summary>
    [Template] public float withoutFoot;

    protected override void OnEnable() => Fit(withFoot);

    protected override void OnDisable() => Fit(withoutFoot);

    private void Fit(float height) => card?.sizeDelta = card.sizeDelta with { Y = height };
}
