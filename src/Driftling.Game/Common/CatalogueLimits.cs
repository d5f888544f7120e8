namespace Driftling.Game.Common;

/// <summary>What a creature save may name: how many part types, skins and part materials the catalogue has.</summary>
public readonly record struct CatalogueLimits(int PartTypes, int Skins, int PartMaterials);
