using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace WimoCore;

/// <summary>The cache file's JSON, whose type tags can name the event records and nothing else.</summary>
internal sealed class EventCacheFormat
{
    private static readonly JsonSerializerSettings Tagged = new()
    {
        TypeNameHandling = TypeNameHandling.Objects,
        SerializationBinder = new RecordNames(),
        ContractResolver = new BlankRecords(),
        DateParseHandling = DateParseHandling.None,
    };

    // The file is rewritten whole for each new event, so every event's text is made only once.
    private readonly ConditionalWeakTable<Event, byte[]> texts = [];
    private readonly ArrayBufferWriter<byte> file = new();

    public static List<Event> Read(string json) =>
        JsonConvert.DeserializeObject<List<Event>>(json, Tagged) is { } events
        && events.TrueForAll(item => item?.attributes is not null)
            ? events
            : throw new JsonSerializationException("The file is not a list of events.");

    /// <summary>Reads, and readies a format with the texts and the room for the next write. Any thread may call it.</summary>
    public static (List<Event>, EventCacheFormat) ReadAhead(string json)
    {
        var (events, format) = (Read(json), new EventCacheFormat());
        format.Write(events);
        return (events, format);
    }

    /// <summary>The result is valid until the next call.</summary>
    public ReadOnlySpan<byte> Write(List<Event> events)
    {
        file.ResetWrittenCount();
        file.Write("""{"$type":"EventList","$values":["""u8);
        for (var i = 0; i < events.Count; i++)
        {
            file.Write(i > 0 ? ","u8 : []);
            file.Write(TextOf(events[i]));
        }
        file.Write("]}"u8);
        return file.WrittenSpan;
    }

    private byte[] TextOf(Event item) =>
        texts.GetValue(item, static item => Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(item, Tagged)));

    private sealed class RecordNames : ISerializationBinder
    {
        private readonly Dictionary<string, Type> types = new()
        {
            ["EventList"] = typeof(List<Event>),
            ["Answers"] = typeof(Dictionary<string, string>),
        };

        public RecordNames()
        {
            var events = typeof(Event).Assembly.GetTypes().Where(type => type.BaseType == typeof(Event)).ToList();
            var members = events.SelectMany(type => type.GetFields()).Select(member => member.FieldType);
            Type[] entries = [typeof(Location), typeof(LMV), typeof(PlayerUseObject), typeof(CharacterSelectObj)];
            foreach (var type in events.Concat(members).Concat(entries))
                types[type.Name] = type;
        }

        public Type BindToType(string? assemblyName, string typeName) =>
            types.GetValueOrDefault(typeName)
            ?? throw new JsonSerializationException($"{typeName} is no event record.");

        public void BindToName(Type serializedType, out string? assemblyName, out string? typeName) =>
            (assemblyName, typeName) = (null, types.First(entry => entry.Value == serializedType).Key);
    }

    /// <summary>Skips the records' constructors, which would stamp a cached event with the present moment.</summary>
    private sealed class BlankRecords : DefaultContractResolver
    {
        protected override JsonObjectContract CreateObjectContract(Type objectType)
        {
            var contract = base.CreateObjectContract(objectType);
            if (!objectType.IsAbstract)
                contract.DefaultCreator = () => RuntimeHelpers.GetUninitializedObject(objectType);
            return contract;
        }
    }
}
