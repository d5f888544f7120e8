using System.Numerics;
using Driftling.Engine;

namespace Driftling.Playtest.Gallery;

/// <summary>Holds a sheet's creature at its cell: its physics body would otherwise carry it back to where it was built.</summary>
internal sealed class SheetPin(Vector3 at) : Component
{
    protected override void LateStep() => Node.Position = at;
}
