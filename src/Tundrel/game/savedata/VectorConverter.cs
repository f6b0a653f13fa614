/*
 * Converts vectors and rotations to and from JSON objects of named floats. Both directions go
 * through Split, which lays the components out in a four-slot buffer and returns how many the type
 * uses. Writing emits that many keys; reading starts from the current components, overwrites those
 * the JSON names and builds a new value.
 */
using System.Numerics;
using Newtonsoft.Json;

namespace VantorGames.Tundrel.SaveData;

/// <summary>Vectors as {"x","y","z"} and rotations as {"x","y","z","w"}; keys a file leaves out keep their value.</summary>
internal sealed class VectorConverter : JsonConverter
{
    public static readonly VectorConverter Instance = new();

    /// <summary>
    /// The index of a key is also the slot of its component in the buffer Split fills.
    /// </summary>
    private static readonly string[] Keys = ["x", "y", "z", "w"];

    public override bool CanConvert(Type objectType) => objectType == typeof(Vector3) || objectType == typeof(Quaternion);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        Span<float> parts = stackalloc float[4];
        var count = Split(value!, parts);
        writer.WriteStartObject();
        for (var i = 0; i < count; i++)
        {
            writer.WritePropertyName(Keys[i]);
            SavedNumbers.WriteFloat(writer, parts[i]);
        }

        writer.WriteEndObject();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        Span<float> parts = stackalloc float[4];
        // With no existing value the start is all zeros, also for a rotation: {"x":1} then reads
        // as (1, 0, 0, 0), not as an identity with x changed.
        var count = Split(existingValue ?? Activator.CreateInstance(objectType)!, parts);
        if (reader.TokenType != JsonToken.StartObject)
        {
            throw new JsonSerializationException($"Expected an object of {string.Join(", ", Keys[..count])} at '{reader.Path}'.");
        }

        while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
        {
            // The search stops at count, so "w" is an unknown key for a Vector3. A repeated key
            // overwrites the earlier one.
            var index = Array.IndexOf(Keys, (string)reader.Value!, 0, count);
            reader.Read();
            if (index < 0)
            {
                // Steps over a nested object or array whole, so its inner keys are not taken for
                // components.
                reader.Skip();
                continue;
            }

            parts[index] = SavedNumbers.ReadFloat(reader);
        }

        // The loop also ends when the input runs out, which must not pass as a complete value.
        if (reader.TokenType != JsonToken.EndObject)
        {
            throw new JsonSerializationException($"Unfinished object at '{reader.Path}'.");
        }

        return objectType == typeof(Vector3)
            ? new Vector3(parts[0], parts[1], parts[2])
            : new Quaternion(parts[0], parts[1], parts[2], parts[3]);
    }

    private static int Split(object value, Span<float> parts)
    {
        switch (value)
        {
            case Vector3 v:
                parts[0] = v.X;
                parts[1] = v.Y;
                parts[2] = v.Z;
                return 3;
            case Quaternion q:
                parts[0] = q.X;
                parts[1] = q.Y;
                parts[2] = q.Z;
                parts[3] = q.W;
                return 4;
            default:
                throw new JsonSerializationException($"Not a vector: {value.GetType().Name}.");
        }
    }
}
