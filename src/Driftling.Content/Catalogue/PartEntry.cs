/*
 * Carries one part's values from the catalogue data to PartTemplates, which copies them into the
 * editor and in-play records. Properties are init-only but array elements can still change, so the
 * templates clone the arrays they keep.
 */
namespace Driftling.Content.Catalogue;

/// <summary>One part of the catalogue data: its model, kind, prices, abilities, requirements, colours, flags and texts.</summary>
public sealed class PartEntry
{
    public int Id { get; init; }
    /// <summary>
    /// Selects the model and also names both template roots; PartZones compares that name with
    /// PartKeys.TailBubbler to give the tail its bubble moments.
    /// </summary>
    public required string Model { get; init; }
    public PartKind Kind { get; init; }
    public int Dnk { get; init; }
    public int DnkUpdt { get; init; }
    public int MaxLvl { get; init; }
    public required string[] SposobRu { get; init; }
    public required string[] SposobEn { get; init; }
    /// <summary>
    /// PartZones takes the first value as the kind's strength, or the second, if present, for a
    /// biting proboscis.
    /// </summary>
    public required float[] Velichina { get; init; }
    public required float[] DeltaVelichina { get; init; }
    public required string RazmRu { get; init; }
    public required string RazmEn { get; init; }
    public float DopSpeed { get; init; }
    public float DopHp { get; init; }
    public float DopDam { get; init; }
    public float DopDef { get; init; }
    public int PlavecLevel { get; init; }
    public int ZadiraLevel { get; init; }
    public int MertvecLevel { get; init; }
    public int ObzhoraLevel { get; init; }
    public int PlotoyadLevel { get; init; }
    public int TravoyadLevel { get; init; }
    public int MonstrLevel { get; init; }
    public required int[] TextureNum { get; init; }
    public required int[] MaterialNum { get; init; }
    public int ChangeMater { get; init; }
    /// <summary>
    /// Decides which side of the editor's picking box is cut at the skin: low x when true, high z
    /// otherwise.
    /// </summary>
    public bool Grad90 { get; init; }
    public bool Invers { get; init; }
    public bool Size1 { get; init; }
    public bool Size2 { get; init; }
    public required string NameRu { get; init; }
    public required string NameEn { get; init; }
    public required string DescriptionRu { get; init; }
    public required string DescriptionEn { get; init; }
}
