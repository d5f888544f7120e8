namespace Driftling.Content.Catalogue;

/// <summary>Finds the part model of a catalogue key.</summary>
public static class PartModelLookup
{
    /// <summary>The model of a key, or none when no model has it.</summary>
    public static PartModel? Find(string key) => null;
}
