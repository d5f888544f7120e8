namespace Driftling.Engine;

/// <summary>Fades a whole subtree of controls and can make it ignore the pointer, for panels that come and go.</summary>
public sealed class UiGroup : Component
{
    /// <summary>Multiplies the alpha of everything below.</summary>
    [Template] public float alpha = 1f;

    /// <summary>False makes the controls below look and act disabled.</summary>
    [Template] public bool interactable = true;

    /// <summary>False lets the pointer pass through everything below.</summary>
    [Template] public bool blocksPointer = true;
}
