using System.Globalization;
using System.Text.Json;

namespace RingShot.Engine.Preferences;

/// <summary>
/// The JSON form of the preferences: one object whose members are the keys, each holding an object with one
/// typed member, <c>{"Money": {"int": 120}, "Volume": {"float": 0.5}, "Name": {"string": "Tank"}}</c>.
/// Floats that JSON cannot hold as numbers are written as the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class PreferenceFile
{
    private const string IntName = "int";
    private const string FloatName = "float";
    private const string StringName = "string";

    /// <summary>Parses the file's bytes.</summary>
    /// <exception cref="JsonException">The bytes are not JSON of this shape, or hold text that is not valid
    /// UTF-8 or a lone surrogate escape.</exception>
    public static Dictionary<string, PreferenceValue> Parse(byte[] utf8)
    {
        try
        {
            return ParseDocument(utf8);
        }
        catch (InvalidOperationException ex)
        {
            // Reading a name or a string of invalid text throws this rather than a JsonException.
            throw new JsonException($"The preferences hold invalid text: {ex.Message}", ex);
        }
    }

    private static Dictionary<string, PreferenceValue> ParseDocument(byte[] utf8)
    {
        var json = new ReadOnlyMemory<byte>(utf8);
        if (json.Span.StartsWith("\uFEFF"u8))
        {
            json = json[3..];
        }

        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("The preferences are not a JSON object.");
        }

        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        foreach (var member in root.EnumerateObject())
        {
            values[member.Name] = ParseValue(member.Name, member.Value);
        }

        return values;
    }

    public static byte[] Format(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(static p => p.Key, StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                WriteValue(writer, value);
                writer.WriteEndObject();
            }

            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private static void WriteValue(Utf8JsonWriter writer, PreferenceValue value)
    {
        switch (value.Kind)
        {
            case PreferenceKind.Int:
                writer.WriteNumber(IntName, value.Int);
                break;
            case PreferenceKind.Float when float.IsFinite(value.Float):
                writer.WriteNumber(FloatName, value.Float);
                break;
            case PreferenceKind.Float:
                writer.WriteString(FloatName, value.Float.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                writer.WriteString(StringName, value.String);
                break;
        }
    }

    private static PreferenceValue ParseValue(string key, JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw Shape(key);
        }

        using var members = element.EnumerateObject();
        if (!members.MoveNext())
        {
            throw Shape(key);
        }

        var typed = members.Current;
        if (members.MoveNext())
        {
            throw Shape(key);
        }

        var data = typed.Value;
        return typed.Name switch
        {
            IntName when data.ValueKind == JsonValueKind.Number && data.TryGetInt32(out var i) => PreferenceValue.Of(i),
            FloatName when data.ValueKind == JsonValueKind.Number && data.TryGetSingle(out var f) && float.IsFinite(f) => PreferenceValue.Of(f),
            FloatName when data.ValueKind == JsonValueKind.String && NonFinite(data.GetString()) is { } f => PreferenceValue.Of(f),
            StringName when data.ValueKind == JsonValueKind.String => PreferenceValue.Of(data.GetString()!),
            _ => throw Shape(key),
        };
    }

    private static float? NonFinite(string? text) => text switch
    {
        "NaN" => float.NaN,
        "Infinity" => float.PositiveInfinity,
        "-Infinity" => float.NegativeInfinity,
        _ => null,
    };

    private static JsonException Shape(string key) =>
        new($"The value of '{key}' is not one typed member (\"{IntName}\", \"{FloatName}\" or \"{StringName}\").");
}
