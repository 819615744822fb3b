using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace WimoFramework.WimoGame;

/// <summary>Reads a game model as the class that its "$type" names. A file can name no other kind of class.</summary>
public sealed class GameModelConverter : JsonConverter
{
    private static readonly Dictionary<string, Type> ModelsByName = typeof(GameModel)
        .Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(GameModel)) && !type.IsAbstract)
        .ToDictionary(type => type.Name);

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => objectType.IsAssignableTo(typeof(GameModel));

    public override object? ReadJson(JsonReader reader, Type objectType, object? existing, JsonSerializer serializer)
    {
        if (JToken.Load(reader) is not JObject members)
            return null;

        // "Namespace.Class, Module": builds differ in all but the class name.
        var typeName = members["$type"]?.ToString() ?? "";
        if (!ModelsByName.TryGetValue(typeName.Split(',')[0].Split('.')[^1].Trim(), out var type))
        {
            Log.Warning($"[GameModelConverter] Skipped a game model of the unknown type \"{typeName}\".");
            return null;
        }

        var model = Activator.CreateInstance(type)!;
        serializer.Populate(members.CreateReader(), model);
        return model;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException();
}
