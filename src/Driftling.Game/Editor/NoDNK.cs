using Driftling.Engine;

namespace Driftling.Game.Editor;

/// <summary>The editor's refusal message "Nedostatok": shown at full strength by a refusal, it fades away by itself.</summary>
public sealed class NoDNK : Component
{
    /// <summary>The message text and its backdrop.</summary>
    public const string TextName = "Nedostatok";
    public const string ImageName = "Nedostatok1";

    /// <summary>Fading rate per second of the message's alpha.</summary>
    private const float FadeRate = 3f;
    private const float GoneAlpha = 0.01f;

    public UiText? noDNK;

    public static UiImage? noi1 { get; set; }

    [ResetStatics]
    private static void ResetStatics() => noi1 = null;

    protected override void Start()
    {
        noDNK = Scene.Find(TextName)?.GetComponent<UiText>();
        noi1 = Scene.Find(ImageName)?.GetComponent<UiImage>();
    }

    protected override void Step()
    {
        if (noDNK is null)
        {
            return;
        }
        noDNK.color = Color.Lerp(noDNK.color, noDNK.color with { A = 0f }, FadeRate * Time.Delta);
        float alpha = noDNK.color.A;
        bool shown = alpha >= GoneAlpha;
        noDNK.Enabled = shown;
        if (noi1 is not null)
        {
            noi1.color = noi1.color with { A = alpha };
            noi1.Enabled = shown;
        }
    }
}
