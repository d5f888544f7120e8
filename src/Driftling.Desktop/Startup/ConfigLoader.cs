/*
 * LoadFrom finds and reads the file, and Parse turns its text into a GameConfig, starting from the
 * defaults and replacing one property for each field present. The Read helpers check a single
 * value each. Problems they find become a StartupException built by Refusal, which Program prints
 * as one line before exiting with the exception's code. The first problem ends the reading, so a
 * half-read config is never returned.
 */
using System.Text.Json;
using Driftling.Engine;

namespace Driftling.Desktop.Startup;

/// <summary>Reads config.json strictly: any unknown field, wrong type or bad address is refused with one line.</summary>
public static class ConfigLoader
{
    private static readonly JsonDocumentOptions Strict = new() { AllowTrailingCommas = false, CommentHandling = JsonCommentHandling.Disallow };

    /// <summary>The folder's config.json, or the defaults when there is none.</summary>
    /// <exception cref="StartupException">The file is unreadable or wrong; the message names the file and the field.</exception>
    public static GameConfig LoadFrom(string folder)
    {
        string path = Path.Combine(folder, GameConfig.FileName);
        if (!File.Exists(path))
        {
            return new GameConfig();
        }
        string text;
        try
        {
            // A file that vanishes after the check above throws an IOException here and is
            // refused, not replaced by the defaults.
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Refusal(path, $"cannot be read: {e.Message}");
        }
        return Parse(path, text);
    }

    /// <summary>Reads the text of a config file; the path is only for messages.</summary>
    public static GameConfig Parse(string path, string text)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, Strict);
        }
        catch (JsonException e)
        {
            throw Refusal(path, $"is not valid JSON (line {(e.LineNumber ?? 0) + 1}, column {(e.BytePositionInLine ?? 0) + 1})");
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw Refusal(path, "must hold one JSON object, such as { \"roomServer\": \"127.0.0.1:27960\" }");
            }
            var config = new GameConfig();
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (JsonProperty field in document.RootElement.EnumerateObject())
            {
                // JsonDocument accepts repeated names, and without this check the last value would
                // silently win.
                if (!seen.Add(field.Name))
                {
                    throw Refusal(path, $"field \"{field.Name}\" is given twice");
                }
                // Names match by exact case, so "RoomServer" is unknown. A new field needs its own
                // arm and a place in the list of known names in the message below. An empty object
                // matches nothing and yields the defaults.
                config = field.Name switch
                {
                    "roomServer" => config with { RoomServer = ReadServer(path, field) },
                    "socialPage" => config with { SocialPage = ReadWebAddress(path, field) },
                    "privacyPolicy" => config with { PrivacyPolicy = ReadWebAddress(path, field) },
                    "bannerId" => config with { BannerId = ReadText(path, field) },
                    "interstitialId" => config with { InterstitialId = ReadText(path, field) },
                    "rewardedId" => config with { RewardedId = ReadText(path, field) },
                    _ => throw Refusal(path, $"field \"{field.Name}\" is unknown (known: roomServer, socialPage, privacyPolicy, bannerId, interstitialId, rewardedId)"),
                };
            }
            return config;
        }
    }

    /// <summary>
    /// JSON null is refused like other non-strings, which is why GetString cannot return null here.
    /// An empty string passes, so callers that need more must check it themselves, as the two
    /// address readers do.
    /// </summary>
    private static string ReadText(string path, JsonProperty field) =>
        field.Value.ValueKind == JsonValueKind.String
            ? field.Value.GetString()!
            : throw Refusal(path, $"field \"{field.Name}\" must be a text in quotes, not {Describe(field.Value.ValueKind)}");

    private static ServerAddress ReadServer(string path, JsonProperty field)
    {
        string text = ReadText(path, field);
        return ServerAddress.TryParse(text, out ServerAddress? address)
            ? address!
            : throw Refusal(path, $"field \"{field.Name}\" must be {ServerAddress.Shape}, not \"{text}\"");
    }

    private static string ReadWebAddress(string path, JsonProperty field)
    {
        string text = ReadText(path, field);
        return WebAddress.IsOpenable(text)
            ? text
            : throw Refusal(path, $"field \"{field.Name}\" must be an http or https address, not \"{text}\"");
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Null => "null",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        _ => "that",
    };

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw inside switch arms
    /// and conditional expressions.
    /// </summary>
    private static StartupException Refusal(string path, string what) => new($"{path}: {what}", ExitCodes.BadConfig);
}
