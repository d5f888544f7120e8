using System.Numerics;

namespace Driftling.Content.Models.Skins;

/// <summary>One sample of jittered cells.</summary>
/// <param name="Nearest">Distance to the nearest feature point, in cell units.</param>
/// <param name="Second">Distance to the second nearest.</param>
/// <param name="Id">A hash of the nearest cell, 0..1, for varying size or colour per cell.</param>
/// <param name="ToNearest">From the sample to the nearest point, in cell units.</param>
internal readonly record struct CellSample(float Nearest, float Second, float Id, Vector2 ToNearest);
