/*
 * Routes values declared as object through one shared converter and leaves other declared types to
 * the default contracts. Members are caught by their property type, while list items and
 * dictionary values, which have no property of their own, are caught through their container's
 * item converter.
 */
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Pulp.IO;

/// <summary>Puts the <see cref="TypedValueConverter"/> on every member, item and dictionary value declared as <see cref="object"/>.</summary>
internal sealed class TypedSlotsContractResolver(JsonConverter typedValueConverter) : DefaultContractResolver
{
    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        if (property.PropertyType == typeof(object))
        {
            // This replaces a converter that the base class may have taken from an attribute on
            // the member.
            property.Converter = typedValueConverter;
        }

        return property;
    }

    protected override JsonContract CreateContract(Type objectType)
    {
        var contract = base.CreateContract(objectType);
        var itemType = contract switch
        {
            JsonDictionaryContract dictionary => dictionary.DictionaryValueType,
            JsonArrayContract array => array.CollectionItemType,
            _ => null,
        };
        if (itemType == typeof(object) && contract is JsonContainerContract container)
        {
            container.ItemConverter = typedValueConverter;
        }

        return contract;
    }
}
