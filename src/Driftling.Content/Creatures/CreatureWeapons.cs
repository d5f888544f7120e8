using Driftling.Content.Catalogue;
using Driftling.Content.World;
using Driftling.Engine;
using Driftling.Game.Play;
using Driftling.Game.Play.Parts;

namespace Driftling.Content.Creatures;

/// <summary>What every creature template carries for fighting: the four ability controllers, switched off until an organ of their kind starts, and what its death leaves.</summary>
public static class CreatureWeapons
{
    private static readonly Lazy<Node> MeatPiece = new(() => SoupTemplates.Meat());

    /// <summary>Adds the controllers to a creature root and tells its stats about them, the puff and the meat.</summary>
    public static void Give(Node root, Specifications spec, Animator? animator)
    {
        var ship = new Ship0 { Enabled = false };
        var razriad = new Razriad0 { Enabled = false, part = WeaponEffects.Flash };
        var strela = new Strela0 { Enabled = false, anim = animator };
        var yad = new Yad0 { Enabled = false };
        root.AddComponent(ship);
        root.AddComponent(razriad);
        root.AddComponent(strela);
        root.AddComponent(yad);
        spec.ship0 = ship;
        spec.razriad0 = razriad;
        spec.yad0 = yad;
        spec.blood = WeaponEffects.Puff;
        spec.myaso = MeatPiece.Value;
    }
}
