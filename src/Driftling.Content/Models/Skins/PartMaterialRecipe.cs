using Driftling.Engine;

namespace Driftling.Content.Models.Skins;

/// <summary>How one part material looks: a word for it, its colour, its finish and how much it glows.</summary>
/// <param name="Name">A word for the material, for logs and the sheets.</param>
/// <param name="Colour">The colour the texture is painted in.</param>
/// <param name="Finish">The surface drawn over the colour.</param>
/// <param name="Rim">For glowing materials, the rim light's colour; clear keeps the shader's own water rim.</param>
/// <param name="Glow">How strongly the material shines in its own colour in the dark water; 0 for not at all.</param>
public sealed record PartMaterialRecipe(string Name, Color Colour, PartFinish Finish, Color Rim = default, float Glow = 0f);
