using Driftling.Engine;

namespace Driftling.Game.Frontend.Localization;

/// <summary>One row of a scene text table: the labels it fills and its texts, index 0 Russian and 1 English.</summary>
public sealed record TextPair(string Name, List<UiText?> Labels, string[] Strings);
