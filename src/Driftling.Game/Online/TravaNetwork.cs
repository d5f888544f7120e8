using Driftling.Engine;

namespace Driftling.Game.Online;

/// <summary>The network side of a grass item in an online room: its presence marks the item as networked.</summary>
/// <remarks>This is the part of the class that exists so far; the recycling of eaten grass comes with the online room.</remarks>
public sealed class TravaNetwork : Component;
