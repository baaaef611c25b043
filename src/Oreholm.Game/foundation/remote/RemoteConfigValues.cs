using System.Text.Json;

namespace Oreholm.Game;

/// <summary>Remote values are texts. These are the built-in ones, and the rules by which a text is read.</summary>
public static class RemoteConfigValues
{
    public static Dictionary<string, string> Defaults =>
        Tables.Load<Dictionary<string, JsonElement>>("RemoteDefaults").ToDictionary(pair => pair.Key, pair => TextOf(pair.Value));

    /// <summary>A JSON string is its own text, and anything else is its JSON.</summary>
    public static string TextOf(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : JsonSerializer.Serialize(value);

    public static bool ToBool(string text) => bool.TryParse(text, out var value) && value;

    public static double ToDouble(string text) => IsNumber(text, out var value) ? value : 0;

    public static long ToLong(string text) => long.TryParse(text, out var value) ? value : (long)ToDouble(text);

    /// <summary>Whether both texts are switches, both numbers, both JSON objects or both JSON arrays.</summary>
    public static bool AreOfOneType(string first, string second) => TypeOf(first) == TypeOf(second);

    static bool IsNumber(string text, out double value) =>
        double.TryParse(text, System.Globalization.NumberStyles.Float, provider: null, out value) && double.IsFinite(value);

    static JsonValueKind TypeOf(string text)
    {
        if (bool.TryParse(text, out _)) return JsonValueKind.True;
        if (IsNumber(text, out _)) return JsonValueKind.Number;
        try
        {
            var kind = JsonElement.Parse(text).ValueKind;
            return kind is JsonValueKind.Object or JsonValueKind.Array ? kind : JsonValueKind.String;
        }
        catch (JsonException)
        {
            return JsonValueKind.String;
        }
    }
}
