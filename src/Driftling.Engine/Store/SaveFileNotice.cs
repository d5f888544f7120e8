namespace Driftling.Engine;

/// <summary>Told to the player once: the save file could not be opened, was moved aside, and a fresh one begun.</summary>
/// <param name="SetAsidePath">Where the old file now is; it is never deleted.</param>
/// <param name="Reason">Why it could not be opened.</param>
public sealed record SaveFileNotice(string SetAsidePath, string Reason);
