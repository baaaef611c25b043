using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Oreholm.Game;

/// <summary>
/// How records and tables become JSON: by their public fields and those marked [JsonInclude], in the order of declaration.
/// Properties are behaviour and are left out, except the positional ones of a C# record.
/// </summary>
public static class Json
{
    static readonly JsonSerializerOptions RecordOptions = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepFieldsOnly } },
    };

    /// <summary>Tables are written by hand: they may have comments, and a misspelt field is an error.</summary>
    internal static readonly JsonSerializerOptions TableOptions = new(RecordOptions)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters =
        {
            new JsonStringEnumConverter(),
            new Reference<Sprite>("picture", name => Sprites.Find(name)),
            new Reference<SoundClip>("sound", name => Sounds.Find(name)),
            new Reference<ItemSO>("item", name => ItemsUtils.Instance.GetItemByName(name)),
            new Reference<PotionBonus>("potion effect", name => PotionBonus.All.Find(bonus => bonus.name == name)),
            new ColorText(),
        },
    };

    public static T ReadRecord<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, RecordOptions) ?? throw new JsonException("The record is null.");

    public static string WriteRecord(object record) => JsonSerializer.Serialize(record, record.GetType(), RecordOptions);

    static void KeepFieldsOnly(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object) return;
        var positional = type.Type.GetMethod("Deconstruct")?.GetParameters().Select(parameter => parameter.Name).ToList() ?? [];
        foreach (var member in type.Properties.ToList())
            if (member.AttributeProvider is PropertyInfo && !positional.Contains(member.Name))
                type.Properties.Remove(member);
    }

    /// <summary>In a table, a picture, a sound or an item is written as its name.</summary>
    sealed class Reference<T>(string kind, Func<string, T?> find) : JsonConverter<T> where T : class
    {
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            find(reader.GetString()!) ?? throw new JsonException($"there is no {kind} \"{reader.GetString()}\"");

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => throw new NotSupportedException();
    }

    sealed class ColorText : JsonConverter<SKColor>
    {
        public override SKColor Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            SKColor.TryParse(reader.GetString(), out var color) ? color
                : throw new JsonException($"\"{reader.GetString()}\" is not a colour");

        public override void Write(Utf8JsonWriter writer, SKColor value, JsonSerializerOptions options) =>
            throw new NotSupportedException();
    }
}
