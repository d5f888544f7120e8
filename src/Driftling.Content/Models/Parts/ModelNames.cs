namespace Driftling.Content.Models.Parts;

/// <summary>Sub-object and clip-event names that the part behaviours look for on a model.</summary>
public static class ModelNames
{
    /// <summary>The eye's moving pupil; its world scale is near <see cref="PupilWorldScale"/> and its mesh tiny to match.</summary>
    public const string Pupil = "Pupil";

    /// <summary>The pupil's resting place, from which the eye controller offsets it.</summary>
    public const string PupilRest = "PupilRest";

    /// <summary>The world scale the eye controller's pupil travel assumes, at template scale on a creature of scale 1.</summary>
    public const float PupilWorldScale = 40f;

    /// <summary>The working tip: where food is drawn, a strike is searched or an effect starts.</summary>
    public const string Tip = "Tip";

    /// <summary>The outer sensing zone's centre of a mouth part.</summary>
    public const string OuterZone = "OuterZone";

    /// <summary>The mouth zone's centre, in front of the mouth and inside the outer zone.</summary>
    public const string MouthZone = "MouthZone";

    /// <summary>Where a tail's or jet's trail of particles leaves.</summary>
    public const string Trail = "Trail";

    /// <summary>The bubbling tail's two vents; the first on the -y side, the second on the +y side.</summary>
    public const string BubbleVent1 = "BubbleVent1";

    public const string BubbleVent2 = "BubbleVent2";

    /// <summary>A mounted arrow's shaft, hidden while it regrows.</summary>
    public const string Shaft = "Shaft";

    /// <summary>Jaw clip events at the fully open and the shut pose.</summary>
    public const string JawOpen = "Open";

    public const string JawClose = "Close";

    /// <summary>Biting proboscis clip events at the open and the shut pose.</summary>
    public const string ProboscisOpen = "Otkr";

    public const string ProboscisClose = "Zakr";

    /// <summary>The spike's end of strike, and the arrow's "ready" halt.</summary>
    public const string Off = "Off";

    /// <summary>The accelerator's push, and the arrow's "fired, regrow later" halt.</summary>
    public const string Stop = "Stop";

    /// <summary>The bubbling tail's two bubble moments.</summary>
    public const string NewBubble1 = "NewBubble1";

    public const string NewBubble2 = "NewBubble2";

    /// <summary>Poison gland events: charged (halts), opened (the cloud leaves), closed (halts).</summary>
    public const string GlandCharged = "Zariazhen";

    public const string GlandOpened = "Otkrit";

    public const string GlandClosed = "Zakrit";

    /// <summary>The scale a catalogue template gives a model; the pupil's scale is chosen for it.</summary>
    public const float TemplateScale = 0.5f;
}
