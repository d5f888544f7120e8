using Driftling.Engine;

namespace Driftling.Content.Models.Skins;

/// <summary>How one part material looks: a word for it, its colour and its finish.</summary>
/// <param name="Name">A word for the material, for logs and the sheets.</param>
/// <param name="Colour">The colour the texture is painted in.</param>
/// <param name="Finish">The surface drawn over the colour.</param>
/// <param name="Rim">For glowing materials, the rim light's colour; clear keeps the shader's own water rim.</param>
public sealed record PartMaterialRecipe(string Name, Color Colour, PartFinish Finish, Color Rim = default);
