using Driftling.Engine;

namespace Driftling.Game.Editor;

/// <summary>The part the shop made last and the DNA in transit between the balance and a part being bought or refunded.</summary>
public static class Cansel
{
    /// <summary>The part the shop created last.</summary>
    public static Node? obj { get; set; }

    /// <summary>The amount in transit.</summary>
    public static int dnk { get; set; }

    [ResetStatics]
    private static void ResetStatics()
    {
        obj = null;
        dnk = 0;
    }

    /// <summary>Cancels the part the shop made last: takes its bonus off, removes it with its twin and returns what is in transit.</summary>
    public static void Delete(Scene scene)
    {
        if (obj.Exists() && obj.GetComponent<Cube>() is { } part && !part.Deleted)
        {
            part.Deleted = true;
            if (part.byuing)
            {
                part.Velichin(false);
            }
            part.Twin?.Node.Remove();
            obj.Remove();
        }
        CubeC.HideCard();
        Spauwn.dnk += dnk;
        dnk = 0;
        Spauwn.ShowBalance(scene);
    }
}
