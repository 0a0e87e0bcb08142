/*
 * Converts single values to JSON elements and back, and sets of named elements to the bytes of a
 * save file and back. Write and Read leave each value as a raw element, so a type is needed only
 * at TryDecode. When a file is damaged, what Read has added by then stays in the caller's
 * dictionary, and SaveFolder recovers entries from it.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tumblerail.Engine.Saving;

/// <summary>A save file is one JSON object. Nothing in it names a type: the reader says what it expects.</summary>
internal static class SaveFormat
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        Converters = { new FiniteNumber<float>(), new FiniteNumber<double>() },
    };

    public static JsonElement Encode<T>(T value) => JsonSerializer.SerializeToElement(value, Options);

    public static bool TryDecode<T>(JsonElement stored, [NotNullWhen(true)] out T? value)
    {
        try
        {
            value = stored.Deserialize<T>(Options);
            // One null among the items refuses the whole value: a list stored as ["a", null]
            // answers false.
            return !HasHoles(value);
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
    }

    public static void Write(Stream stream, Dictionary<string, JsonElement> values)
    {
        // Disposing the writer flushes its buffer but leaves the stream open, so the caller can
        // take the bytes right after.
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (var (key, value) in values)
        {
            writer.WritePropertyName(key);
            value.WriteTo(writer);
        }
        writer.WriteEndObject();
    }

    /// <summary>Adds every entry up to the first damage, and answers whether the file was whole.</summary>
    public static bool Read(ReadOnlySpan<byte> bytes, Dictionary<string, JsonElement> values)
    {
        // Utf8JsonReader does not accept a byte order mark, so it is cut off first.
        var mark = Encoding.UTF8.Preamble;
        var reader = new Utf8JsonReader(bytes.StartsWith(mark) ? bytes[mark.Length..] : bytes);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return false;

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                var value = JsonElement.ParseValue(ref reader);
                // A broken text would otherwise only show when the file is written again.
                value.WriteTo(new Utf8JsonWriter(Stream.Null));
                // A value cut short throws before it gets here. A repeated key keeps its last
                // value.
                values[key] = value;
            }
            // Text after the closing brace makes this call throw, which counts as damage too.
            return !reader.Read();
        }
        catch (Exception exception)
            when (exception is JsonException or InvalidOperationException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>
    /// Maps must come before collections: as a collection, a map yields key and value pairs, which
    /// would hide a null value.
    /// </summary>
    private static bool HasHoles([NotNullWhen(false)] object? value) =>
        value switch
        {
            null => true,
            IDictionary map => map.Values.Cast<object?>().Any(HasHoles),
            ICollection items => items.Cast<object?>().Any(HasHoles),
            IEnumerable<object?> items => items.Any(HasHoles),
            _ => false,
        };

    /// <summary>JSON has no infinity and no NaN: they are written as 0, and a number too large is refused.</summary>
    private sealed class FiniteNumber<T> : JsonConverter<T>
        where T : IFloatingPoint<T>
    {
        /// <summary>
        /// As a float, 1e39 turns into infinity and is refused; as a double it is kept.
        /// </summary>
        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            T.CreateSaturating(reader.GetDouble()) is var number && T.IsFinite(number)
                ? number
                : throw new JsonException();

        /// <summary>
        /// The invariant culture keeps the decimal point a point, which JSON demands.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteRawValue(
                T.IsFinite(value)
                    ? value.ToString("R", System.Globalization.CultureInfo.InvariantCulture)
                    : "0"
            );
    }
}
