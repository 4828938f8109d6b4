using Pulp.IO;
using YurnWorks.Systems.GameStates;
using YurnWorks.Systems.Scores;

namespace YurnWorks.Systems.Save;

/// <summary>
/// Every type a save file may name: the stored values, and the game-state classes that the history names (any
/// subclass of <see cref="BaseGameState"/> the program defines, authored ones included). A file entry naming
/// anything else is skipped; nothing outside this list is ever instantiated, and no game state at all.
/// </summary>
internal static class SaveValueTypes
{
    private static readonly Type[] Values = [typeof(bool), typeof(int), typeof(double), typeof(SavedScores), typeof(Stack<Type>)];

    private static readonly Type[] NamedClassBases = [typeof(BaseGameState)];

    private static readonly Dictionary<SerializationFormat, SaveSerializer> serializers = new();

    /// <summary>The serializer for save data in <paramref name="format"/>; an unsupported format throws.</summary>
    public static SaveSerializer Serializer(SerializationFormat format)
    {
        if (!serializers.TryGetValue(format, out var serializer))
        {
            serializer = new SaveSerializer(format, Values, NamedClassBases);
            serializers[format] = serializer;
        }
        return serializer;
    }
}
