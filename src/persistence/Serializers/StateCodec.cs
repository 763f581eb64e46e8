using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Game.Saves;

/// <summary>
/// Maps the persisted members of a state to a JSON object, and such an object into an existing state.
/// </summary>
internal sealed class StateCodec
{
    private readonly JsonSerializerOptions options;

    // The reader only knows how to create objects, so it is handed this one as if it were new.
    private State? target;

    public StateCodec(bool allowReferences, bool isStrict)
    {
        options = new()
        {
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { Describe } },
            ReferenceHandler = allowReferences ? ReferenceHandler.Preserve : null,
            AllowDuplicateProperties = !isStrict,
            AllowTrailingCommas = !isStrict,
            ReadCommentHandling = isStrict ? JsonCommentHandling.Disallow : JsonCommentHandling.Skip,
            Converters = { new FiniteDouble() },
        };

        // The library's first use takes several frames' time, which is better spent now than in the first save.
        JsonSerializer.Serialize(Stream.Null, new Rehearsal(), options);
    }

    public void Write(State state, Utf8JsonWriter writer) =>
        JsonSerializer.Serialize(writer, state, state.GetType(), options);

    public JsonElement ToElement(State state) => JsonSerializer.SerializeToElement(state, state.GetType(), options);

    public void Fill(State state, ReadOnlySpan<byte> json)
    {
        target = state;
        if (JsonSerializer.Deserialize(json, state.GetType(), options) != state)
            throw new JsonException("The body holds no object.");
        if (!state.HoldsSoundValues())
            throw new InvalidDataException("The body holds a number that the state cannot use.");
    }

    private void Describe(JsonTypeInfo info)
    {
        var (isState, members) = (info.Type.IsAssignableTo(typeof(State)), PersistedMember.Of(info.Type).ToArray());
        if (!isState && members.Length == 0)
            return;

        info.Properties.Clear();
        foreach (var member in members)
        {
            var property = info.CreateJsonPropertyInfo(member.Type, member.Name);
            (property.Get, property.Set) = (member.Get, member.Load);
            info.Properties.Add(property);
        }
        if (isState)
            info.CreateObject = () =>
                Interlocked.Exchange(ref target, null) ?? Activator.CreateInstance(info.Type, nonPublic: true)!;
    }

    // The library's own converter reads a number past the range of a double as an infinity.
    private sealed class FiniteDouble : JsonConverter<double>
    {
        public override double Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetDouble() is var value && double.IsFinite(value)
                ? value
                : throw new JsonException("The number is past the range of a double.");

        public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) =>
            writer.WriteNumberValue(value);
    }

    private sealed class Rehearsal
    {
        [Persisted] public ulong Count;
        [Persisted] public double Amount;
        [Persisted] public Dictionary<string, string> Names = new() { [""] = "" };
    }
}
