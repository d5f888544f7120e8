namespace Driftling.Content.Models.Skins;

/// <summary>The surface drawn over a part material's colour.</summary>
public enum PartFinish
{
    /// <summary>Clean and glossy, barely shaded.</summary>
    Smooth,

    /// <summary>A fine, soft grain, as living tissue has.</summary>
    Grain,

    /// <summary>Growth lines across the part, as on teeth, horn and fin rays.</summary>
    Bands,

    /// <summary>Thin branching veins in a lighter tone.</summary>
    Veins,

    /// <summary>Small round vesicles, as in a gland.</summary>
    Bubbles,

    /// <summary>A bright core with a glowing rim.</summary>
    Glow,
}
