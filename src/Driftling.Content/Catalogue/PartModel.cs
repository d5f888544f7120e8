using Driftling.Engine;

namespace Driftling.Content.Catalogue;

/// <summary>Which of a part's two templates a model is being built for.</summary>
public enum PartUse
{
    /// <summary>The editor's copy: a plain mesh at editor scale, picked and dragged in 3D.</summary>
    Editor,

    /// <summary>The in-play copy: hung on the swimming body's bones, with its 2D colliders, zones and clip.</summary>
    Play,
}

/// <summary>What a built part model hands to the catalogue: its colour groups, anchor, turnable child and clip.</summary>
public sealed class PartShape
{
    /// <summary>The nodes whose renderers take colour slots 1 to 4; a slot the part does not use stays empty.</summary>
    public List<Node>[] Groups { get; } = [[], [], [], []];

    /// <summary>The anchor point where the part meets the skin, named "RootObject".</summary>
    public required Node Anchor { get; init; }

    /// <summary>The sub-object the player's angle turns about its own z axis, if the part has one.</summary>
    public Node? Child { get; init; }

    /// <summary>The part's clip player, if it moves (a gaping jaw, a beating tail, a blinking eye).</summary>
    public ClipPlayer? Clips { get; init; }
}

/// <summary>One catalogue part's look, made by code: the same model for the editor and for play.</summary>
/// <remarks>
/// A part's +z points into the body and its working end along -z; its origin rests about 0.2 x scale off
/// the skin, so its root reaches a little past that. Models are built at template scale; the editor places
/// them at 0.4 to 0.6 of it and the bot generator at 0.5 to 1.
/// </remarks>
public abstract class PartModel
{
    /// <summary>A stable name for the model, used in the catalogue data to pick it.</summary>
    public abstract string Key { get; }

    /// <summary>Builds the model's nodes under the template root.</summary>
    public abstract PartShape Build(Node root, PartUse use);
}
