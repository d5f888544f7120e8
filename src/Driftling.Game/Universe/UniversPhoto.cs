using Driftling.Engine;

namespace Driftling.Game.Universe;

/// <summary>Takes one picture with its own camera once the scene has settled, puts away the scene's other particle systems and shows <see cref="pl"/>.</summary>
public sealed class UniversPhoto : Component
{
    /// <summary>The picture is taken on this frame.</summary>
    public const int PhotoFrame = 16;

    /// <summary>Particle systems on objects of this name stay.</summary>
    public const string KeptName = "Star";

    public int i;

    /// <summary>Shown once the picture is taken.</summary>
    [Template] public Node? pl;

    public List<ParticleEmitter> part = [];

    public int j;

    protected override void Start() => i = 0;

    protected override void Step()
    {
        i++;
        if (i == PhotoFrame)
        {
            Enabled = false;
            Photo();
        }
    }

    public void Photo()
    {
        GetComponent<Camera>()?.RenderOnce();
        part = Scene.FindComponents<ParticleEmitter>();
        for (j = 0; j < part.Count; j++)
        {
            if (part[j].Node.Name != KeptName)
            {
                part[j].Node.SetActive(false);
            }
        }
        pl?.SetActive(true);
    }
}
