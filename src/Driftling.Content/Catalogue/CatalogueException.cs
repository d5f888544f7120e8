namespace Driftling.Content.Catalogue;

/// <summary>The catalogue data is wrong; the message names the entry and the field.</summary>
public sealed class CatalogueException(string message) : Exception(message);
