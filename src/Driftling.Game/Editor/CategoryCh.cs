using Driftling.Engine;

namespace Driftling.Game.Editor;

/// <summary>A catalogue tab mark with no behaviour: two remembered objects and empty handlers.</summary>
public sealed class CategoryCh : Component
{
    public static Node? oldObj { get; set; }

    public static Node? newObj { get; set; }

    [ResetStatics]
    private static void ResetStatics()
    {
        oldObj = null;
        newObj = null;
    }

    public void Butt()
    {
    }

    public void CvetButt()
    {
    }
}
