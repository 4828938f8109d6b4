using System.Collections;
using Newtonsoft.Json;

namespace Pulp.IO;

/// <summary>
/// Keeps a <see cref="Stack{T}"/> in order: written top first, rebuilt so the top stays on top
/// (the default reading pushes the items in written order and turns the stack upside down).
/// </summary>
internal sealed class StackConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) =>
        objectType.IsConstructedGenericType && objectType.GetGenericTypeDefinition() == typeof(Stack<>);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is null)
        {
            writer.WriteNull();
            return;
        }

        // As a list, so the items get the same treatment as any other list's items.
        serializer.Serialize(writer, Activator.CreateInstance(ListOfItems(value.GetType()), value));
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
        {
            return null;
        }

        var itemType = objectType.GenericTypeArguments[0];
        var topFirst = (IList)serializer.Deserialize(reader, ListOfItems(objectType))!;
        var bottomFirst = Array.CreateInstance(itemType, topFirst.Count);
        for (var i = 0; i < topFirst.Count; i++)
        {
            bottomFirst.SetValue(topFirst[topFirst.Count - 1 - i], i);
        }

        return Activator.CreateInstance(objectType, bottomFirst);
    }

    private static Type ListOfItems(Type stackType) => typeof(List<>).MakeGenericType(stackType.GenericTypeArguments);
}
