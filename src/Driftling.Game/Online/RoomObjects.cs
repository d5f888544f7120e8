namespace Driftling.Game.Online;

/// <summary>Names of the room scene's objects that the online rules find.</summary>
public static class RoomObjects
{
    /// <summary>The lobby and the room manager.</summary>
    public const string Code = "Code";

    /// <summary>The ping text.</summary>
    public const string Ping = "TextTest";

    /// <summary>The camera that takes the local creature's portrait, and the image that shows it.</summary>
    public const string PortraitCamera = "CameraRend";
    public const string PortraitImage = "RawImageTe";

    /// <summary>The leaderboard, the chat's text and its input field.</summary>
    public const string Rating = "Rating";
    public const string ChatText = "ChatText";
    public const string ChatInput = "InputFieldC";

    /// <summary>The steering stick.</summary>
    public const string Stick = "Joy1";

    /// <summary>The current DNA points of the local creature.</summary>
    public const string Dna = "DNK";

    /// <summary>The input object's template; its view id follows in the object's name.</summary>
    public const string InputTemplate = "ValueSinc";

    /// <summary>The creature template, and the prefix of a creature's name before its input object's view id.</summary>
    public const string CreatureTemplate = "NetCreature";
    public const string CreaturePrefix = "Monstr";

    /// <summary>The death puff and the meat, created through the room.</summary>
    public const string Blood = "Blood";
    public const string Meat = "Miaso";
}
