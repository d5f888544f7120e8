using Driftling.Engine;

namespace Driftling.Game.Editor;

/// <summary>The runner creature's one ability table, shared by every part while the runner slot is edited.</summary>
public sealed class RunnerChasti : Component
{
    /// <summary>The editor creature object that carries this table.</summary>
    public const string HolderName = "Monstr0";

    [Template] public string[] sposobLang1 = [];
    [Template] public string[] sposobLang2 = [];

    /// <summary>The unit word by language (0 Russian, 1 English).</summary>
    [Template] public string[] razmLang = ["", ""];
    [Template] public float[] velichina = [];
    [Template] public float[] deltavelichina = [];
}
