using Driftling.Engine;

namespace Driftling.Game.Frontend.Localization;

/// <summary>A marker some dropdowns carry; it does nothing.</summary>
public sealed class DropdownLocalizetion : Component;
