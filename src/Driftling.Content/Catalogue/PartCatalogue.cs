using Driftling.Content.Models.Parts;
using Driftling.Engine;
using Driftling.Game.Body;

namespace Driftling.Content.Catalogue;

/// <summary>The scene's catalogue object "ChastiTela": every part's templates and the skins and part materials.</summary>
public static class PartCatalogue
{
    private static readonly Lock Gate = new();
    private static (CatalogueData Data, PartTemplates.Pair[] Pairs)? built;

    /// <summary>The shipped catalogue data, loaded and checked once.</summary>
    public static CatalogueData Data => LazyData.Value;

    private static readonly Lazy<CatalogueData> LazyData = new(() =>
        CatalogueLoader.Load(AssetFiles.PathOf(CatalogueLoader.AssetPath), SkinCatalogue.PartMaterialCount));

    /// <summary>The model of an entry; the data names only keys that have one.</summary>
    public static PartModel ModelFor(PartEntry entry) =>
        PartModels.Find(entry.Model) ?? throw new CatalogueException($"part {entry.Id}: no model \"{entry.Model}\"");

    private static readonly Lazy<Task> Warming = new(() => Task.Run(() =>
    {
        _ = Templates(Data);
        _ = SkinCatalogue.Skins;
        _ = SkinCatalogue.PartMaterials;
    }));

    /// <summary>Starts building the shipped catalogue's templates away from the frames; a scene that needs them first waits for them.</summary>
    public static Task WarmUp() => Warming.Value;

    /// <summary>Both templates of every part of the data, built once per data.</summary>
    public static PartTemplates.Pair[] Templates(CatalogueData data)
    {
        lock (Gate)
        {
            if (built is { } b && ReferenceEquals(b.Data, data))
            {
                return b.Pairs;
            }
            PartTemplates.Pair[] pairs = [.. data.Parts.Select(e => PartTemplates.Build(e, ModelFor(e)))];
            built = (data, pairs);
            return pairs;
        }
    }

    /// <summary>Adds the catalogue object to a scene: editor templates, skins, part materials, decals and tints.</summary>
    public static ChastiTela AddTo(Scene scene, CatalogueData? data = null)
    {
        PartTemplates.Pair[] pairs = Templates(data ?? Data);
        var catalogue = new ChastiTela
        {
            obj = [.. pairs.Select(p => p.Editor)],
            materialTelo = SkinCatalogue.Skins,
            materialChasti = SkinCatalogue.PartMaterials,
            decals = SkinCatalogue.Decals,
            dopTextures = SkinCatalogue.DecalTints,
            dopTextures0 = SkinCatalogue.DecalTextures,
            obrazec1 = SkinCatalogue.Pattern,
        };
        scene.Create(ChangeMaterial.CatalogueName).AddComponent(catalogue);
        return catalogue;
    }
}
