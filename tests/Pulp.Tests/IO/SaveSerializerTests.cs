/*
 * Checks that saved dictionaries come back with equal values of the same types in both the binary
 * and the JSON form, and that types off the allowed list are refused. Tests pass real objects
 * through a SaveSerializer, or have Craft turn hand-written JSON into the bytes of either form to
 * imitate data the serializer would not write itself. Refusals surface as DisallowedTypeException
 * and unreadable data as SerializationException. Most data sets are crossed with both formats, so
 * a rule has to hold in each. Forbidden counts its constructions in a static field, which tests
 * reset before reading.
 */
using System.Globalization;
using System.Runtime.Serialization;
using System.Text;
using Newtonsoft.Json.Bson;
using Newtonsoft.Json.Linq;
using Pulp.IO;

namespace Pulp.Tests.IO;

public class SaveSerializerTests
{
    /// <summary>
    /// The types a save may name in most tests here. Plain values such as int and string work
    /// without being listed, but generic types are listed in closed form: Stack&lt;Type&gt; does
    /// not admit List&lt;Type&gt;. Forbidden has to stay off this list, because the refusal tests
    /// depend on it.
    /// </summary>
    private static readonly Type[] Allowed =
    [
        typeof(Scores), typeof(LevelRecord), typeof(Fruit), typeof(Inventory), typeof(Holder), typeof(StateHolder), typeof(Stack<Type>), typeof(Stack<object>),
        typeof(ReadyState), typeof(PlayingState), typeof(WonState),
    ];

    private static readonly SerializationFormat[] Formats = [SerializationFormat.Binary, SerializationFormat.Json];

    /// <summary>
    /// Chosen for what a text or binary form easily loses: the width of a number, the limits of its
    /// range, NaN and infinity, a char against a string, and a date-like string. The holders put a
    /// value behind an object-typed member, where the type has to be stored along with the value.
    /// </summary>
    private static readonly object[] Values =
    [
        true, false,
        (byte)200, (short)-12345, 0, int.MinValue, int.MaxValue, long.MaxValue, long.MinValue,
        0.1f, -3.4028235E+38f, 1.17549435E-38f, 0.1, double.MaxValue, double.Epsilon, -0.0, double.NaN, double.PositiveInfinity,
        'x', "", "plain text", "2024-01-01T00:00:00", "ünïcødé ✓",
        new Scores { FinalScore = 12.5, BestScore = 99 },
        new LevelRecord(3, "Orchard", 1.25f),
        Fruit.Kiwi,
        new Inventory { Items = [7] },
        new Holder { Payload = new Scores { FinalScore = 1 } },
        new Holder { Payload = 5 },
        new Holder { Payload = 2.5f },
        new Holder { Payload = typeof(WonState) },
        new StateHolder { State = new ReadyState() },
        new Stack<object>([1, "two", 3.0, new Scores()]),
        typeof(PlayingState),
    ];

    /// <summary>
    /// Pairs each format with each value, so a failure names both.
    /// </summary>
    public static TheoryData<SerializationFormat, object> EveryValueInEveryForm()
    {
        var data = new TheoryData<SerializationFormat, object>();
        foreach (var format in Formats)
        {
            foreach (var value in Values)
            {
                data.Add(format, value);
            }
        }

        return data;
    }

    public static TheoryData<SerializationFormat> EveryForm() => new(Formats);

    [Theory]
    [MemberData(nameof(EveryValueInEveryForm))]
    public void AValueComesBackEqualAndOfTheSameType(SerializationFormat format, object value)
    {
        var read = RoundTrip(format, new Dictionary<string, object> { ["key"] = value })["key"];

        // The type is checked separately because a number read back in another width, such as a
        // byte as an int, should count as a failure.
        Assert.Equal(value.GetType(), read.GetType());
        Assert.Equal(value, read);
    }

    [Theory]
    [MemberData(nameof(EveryForm))]
    public void AStackOfTypesKeepsItsTopOnTop(SerializationFormat format)
    {
        // A stack lists its items from the top down, so pushing them back in that order would
        // reverse it. Here the top is WonState, and it must still be on top after reading.
        var history = new Stack<Type>();
        history.Push(typeof(ReadyState));
        history.Push(typeof(PlayingState));
        history.Push(typeof(WonState));

        var read = (Stack<Type>)RoundTrip(format, new Dictionary<string, object> { ["history"] = history })["history"];

        Assert.Equal(history.ToArray(), read.ToArray());
        Assert.Equal(typeof(WonState), read.Peek());
    }

    [Theory]
    [MemberData(nameof(EveryForm))]
    public void AWholeDictionaryComesBackWithItsKeysInOrder(SerializationFormat format)
    {
        var entries = new Dictionary<string, object>
        {
            ["Yurn.Level.CurrentLevelNumber"] = 4,
            ["Yurn.Game.IsNewUser"] = false,
            ["Yurn.Currency.Coin"] = 250.0,
            ["Yurn.Score.Scores"] = new Scores { BestScore = 3 },
            ["Yurn.Game.History"] = new Stack<Type>([typeof(ReadyState)]),
            ["nothing"] = null!,
        };

        var read = RoundTrip(format, entries);

        // Compares the keys as sequences, so their order counts as well as their presence.
        Assert.Equal(entries.Keys, read.Keys);
        Assert.Equal(4, read["Yurn.Level.CurrentLevelNumber"]);
        // A null value has no type to name, yet its entry must be kept with its key.
        Assert.Null(read["nothing"]);
    }

    [Theory]
    [MemberData(nameof(EveryForm))]
    public void TheNamedDictionaryClassIsWhatComesBack(SerializationFormat format)
    {
        var serializer = new SaveSerializer(format, Allowed);

        // The caller asks for a class derived from the dictionary. SaveData is not on the allowed
        // list, so the type requested as the root is not held to that list.
        var read = serializer.Deserialize<SaveData>(serializer.Serialize(new SaveData { ["a"] = 1 }));

        Assert.Equal(1, read["a"]);
    }

    [Fact]
    public void TheJsonFormWritesEachEntryAsItsTypeNameAndValue()
    {
        // Dictionary<string, int> is added to the list for this test, since the "best" entry would
        // otherwise be refused.
        var bytes = new SaveSerializer(SerializationFormat.Json, [.. Allowed, typeof(Dictionary<string, int>)]).Serialize(new Dictionary<string, object>
        {
            ["count"] = 3,
            ["history"] = new Stack<Type>([typeof(ReadyState), typeof(WonState)]),
            ["best"] = new Dictionary<string, int> { ["kiwi"] = 4 },
        });

        var document = JObject.Parse(Encoding.UTF8.GetString(bytes));

        Assert.Equal("System.Int32", (string?)document["count"]!["type"]);
        Assert.Equal(3, (int)document["count"]!["value"]!);
        // Type names are written without assembly names, also inside the brackets of a generic
        // type.
        Assert.Equal("System.Collections.Generic.Stack`1[System.Type]", (string?)document["history"]!["type"]);
        // The top of the stack is written first: ReadyState was pushed before WonState, so
        // WonState leads.
        Assert.Equal(["Pulp.Tests.IO.WonState", "Pulp.Tests.IO.ReadyState"], document["history"]!["value"]!.Values<string>());
        Assert.Equal("System.Collections.Generic.Dictionary`2[System.String,System.Int32]", (string?)document["best"]!["type"]);
    }

    public static TheoryData<SerializationFormat, string, string> EveryRefusalInEveryForm()
    {
        // Each pair holds a document and a part of the type name the error must report. The
        // unwanted name appears as the type of an entry, with an assembly name added, in a nested
        // payload, in a "$type" property, as the value of a Type, as an item of a Type stack and
        // as a generic argument. Checking the type of the entry alone would miss several of these.
        var refusals = new (string Json, string Refused)[]
        {
            ("""{"x": {"type": "System.Diagnostics.Process", "value": {}}}""", "System.Diagnostics.Process"),
            ("""{"x": {"type": "Pulp.Tests.IO.Forbidden", "value": {}}}""", "Pulp.Tests.IO.Forbidden"),
            ("""{"x": {"type": "Pulp.Tests.IO.Forbidden, Pulp.Tests", "value": {}}}""", "Pulp.Tests.IO.Forbidden, Pulp.Tests"),
            ("""{"x": {"type": "Pulp.Tests.IO.Holder", "value": {"Payload": {"type": "Pulp.Tests.IO.Forbidden", "value": {}}}}}""", "Pulp.Tests.IO.Forbidden"),
            ("""{"x": {"type": "Pulp.Tests.IO.StateHolder", "value": {"State": {"$type": "Pulp.Tests.IO.Forbidden, Pulp.Tests"}}}}""", "Pulp.Tests.IO.Forbidden"),
            ("""{"x": {"type": "Pulp.Tests.IO.Scores", "value": {"$type": "System.Diagnostics.Process, System"}}}""", "System.Diagnostics.Process"),
            ("""{"x": {"type": "System.Type", "value": "System.Diagnostics.Process"}}""", "System.Diagnostics.Process"),
            ("""{"x": {"type": "System.Collections.Generic.Stack`1[System.Type]", "value": ["Pulp.Tests.IO.Forbidden"]}}""", "Pulp.Tests.IO.Forbidden"),
            ("""{"x": {"type": "System.Collections.Generic.List`1[Pulp.Tests.IO.Forbidden]", "value": [{}]}}""", "System.Collections.Generic.List`1[Pulp.Tests.IO.Forbidden]"),
        };
        var data = new TheoryData<SerializationFormat, string, string>();
        foreach (var format in Formats)
        {
            foreach (var (json, refused) in refusals)
            {
                data.Add(format, json, refused);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(EveryRefusalInEveryForm))]
    public void DataNamingATypeOffTheListIsRefusedWithoutCreatingIt(SerializationFormat format, string json, string refused)
    {
        // The counter is static and shared by the cases, so it is reset before reading. A count of
        // zero afterwards shows that the name was refused before an object was made.
        Forbidden.Constructed = 0;
        var serializer = new SaveSerializer(format, Allowed);

        var error = Assert.Throws<DisallowedTypeException>(() => serializer.Deserialize<Dictionary<string, object>>(Craft(format, json)));

        Assert.Contains(refused, error.TypeName);
        Assert.Equal(0, Forbidden.Constructed);
    }

    [Theory]
    [MemberData(nameof(EveryRefusalInEveryForm))]
    public void AnEntryNamingATypeOffTheListCanBeSkippedWhileTheOthersAreRead(SerializationFormat format, string json, string refused)
    {
        // Uses the same refusals as the test above, but passes a callback, which turns the
        // exception into a skipped entry.
        Forbidden.Constructed = 0;
        var document = JObject.Parse(json);
        // The readable entries stand on both sides of the refused one. "after" proves that the
        // reader finds the end of the skipped value and carries on from there, however deep inside
        // it the refusal occurred.
        document.AddFirst(new JProperty("before", JObject.Parse("""{"type": "System.Int32", "value": 1}""")));
        document.Add("after", JObject.Parse("""{"type": "System.String", "value": "kept"}"""));
        var skipped = new List<(string Key, string TypeName)>();

        var read = new SaveSerializer(format, Allowed).Deserialize<Dictionary<string, object>>(
            Craft(format, document.ToString()), (key, error) => skipped.Add((key, error.TypeName)));

        Assert.Equal(new Dictionary<string, object> { ["before"] = 1, ["after"] = "kept" }, read);
        // The callback is given the key of the whole entry, "x", even when the refused type lies
        // deeper in its value.
        Assert.Equal("x", Assert.Single(skipped).Key);
        Assert.Contains(refused, skipped[0].TypeName);
        Assert.Equal(0, Forbidden.Constructed);
    }

    [Theory]
    [MemberData(nameof(EveryForm))]
    public void ATypeValueMayNameAnySubclassOfATypeValueBase(SerializationFormat format)
    {
        // Neither state is on the allowed list. Their names are accepted because both classes
        // derive from GameState, while the stack that holds them still has to be listed.
        var serializer = new SaveSerializer(format, [typeof(Stack<Type>)], typeValueBases: [typeof(GameState)]);
        var history = new Stack<Type>([typeof(ReadyState), typeof(AuthoredState)]);

        var read = serializer.Deserialize<Dictionary<string, object>>(serializer.Serialize(new Dictionary<string, object> { ["history"] = history }));

        Assert.Equal(history.ToArray(), ((Stack<Type>)read["history"]).ToArray());
    }

    public static TheoryData<SerializationFormat, string> EveryTypeValueRefusalInEveryForm()
    {
        var refusals = new[]
        {
            // the base itself, a class outside the family, an object of the family rather than its name, and a name in
            // the wrong case
            """{"x": {"type": "System.Type", "value": "Pulp.Tests.IO.GameState"}}""",
            """{"x": {"type": "System.Type", "value": "Pulp.Tests.IO.Forbidden"}}""",
            """{"x": {"type": "Pulp.Tests.IO.ReadyState", "value": {}}}""",
            """{"x": {"type": "System.Type", "value": "Pulp.Tests.IO.AuthoredState, Pulp.Tests"}}""",
            """{"x": {"type": "System.Type", "value": "System.Collections.Generic.List`1[[Pulp.Tests.IO.AuthoredState, Pulp.Tests]]"}}""",
            """{"x": {"type": "System.Type", "value": "Pulp.Tests.IO.authoredState"}}""",
        };
        var data = new TheoryData<SerializationFormat, string>();
        foreach (var format in Formats)
        {
            foreach (var json in refusals)
            {
                data.Add(format, json);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(EveryTypeValueRefusalInEveryForm))]
    public void ATypeValueBaseAdmitsOnlyNamesOfItsSubclasses(SerializationFormat format, string json)
    {
        // The allowed list is empty, so a name can be accepted only through the GameState base.
        // That base admits the exact full name of a subclass as a Type value, and it does not
        // permit an object of that subclass.
        var serializer = new SaveSerializer(format, [], typeValueBases: [typeof(GameState)]);

        Assert.Throws<DisallowedTypeException>(() => serializer.Deserialize<Dictionary<string, object>>(Craft(format, json)));
    }

    /// <summary>
    /// The second item is null for a writable value, otherwise a part of the expected reason. The
    /// stack of Forbidden shows that a listed container does not vouch for its content, and
    /// ReadyState that being nameable as a type does not make an object writable.
    /// </summary>
    public static TheoryData<object, string?> Writability => new()
    {
        { 3, null },
        { new Stack<Type>([typeof(WonState)]), null },
        { new List<int> { 1 }, "System.Collections.Generic.List`1[System.Int32]" },
        { new System.Numerics.Vector3(1, 2, 3), "System.Numerics.Vector3" },
        { new Stack<Type>([typeof(Forbidden)]), "Pulp.Tests.IO.Forbidden" },
        { new ReadyState(), "Pulp.Tests.IO.ReadyState" },
    };

    [Theory]
    [MemberData(nameof(Writability))]
    public void AValueIsWritableUnlessItOrSomethingInItIsOffTheList(object value, string? refused)
    {
        var serializer = new SaveSerializer(SerializationFormat.Json, [typeof(Stack<Type>)], typeValueBases: [typeof(GameState)]);

        var writable = serializer.CanSerialize(value, out var reason);

        Assert.Equal(refused is null, writable);
        if (refused is not null)
        {
            // The reason is checked for refusals alone, as a writable value has none to compare.
            Assert.Contains(refused, reason);
        }
    }

    public static TheoryData<SerializationFormat, object> EveryUnlistedValueInEveryForm()
    {
        var data = new TheoryData<SerializationFormat, object>();
        foreach (var format in Formats)
        {
            // Covers an unlisted object at the top, one inside a listed holder, an unlisted type
            // used as a value, and a decimal, which needs listing although int and double do not.
            data.Add(format, new Forbidden());
            data.Add(format, new Holder { Payload = new Forbidden() });
            data.Add(format, typeof(Forbidden));
            data.Add(format, 1m);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(EveryUnlistedValueInEveryForm))]
    public void AValueOfATypeOffTheListIsRefusedWhenWriting(SerializationFormat format, object value)
    {
        var serializer = new SaveSerializer(format, Allowed);

        Assert.Throws<DisallowedTypeException>(() => serializer.Serialize(new Dictionary<string, object> { ["x"] = value }));
    }

    [Theory]
    [MemberData(nameof(EveryForm))]
    public void AValueThatHoldsItselfFailsToWrite(SerializationFormat format)
    {
        // Builds a cycle that runs from outer through a stack to loop and back to outer. It passes
        // through a collection and an object-typed member, so comparing an object with its direct
        // parent would not find it.
        var loop = new Holder();
        var outer = new Holder { Payload = new Stack<object>([loop]) };
        loop.Payload = outer;
        var serializer = new SaveSerializer(format, Allowed);

        var error = Assert.Throws<SerializationException>(() => serializer.Serialize(new Dictionary<string, object> { ["x"] = outer }));

        // The refusal has to name the loop and arrive as an ordinary exception, since unchecked
        // recursion would overflow the stack and end the process.
        Assert.Contains("loop", error.Message);
    }

    public static TheoryData<SerializationFormat, byte[]> EveryUnreadableDataInEveryForm()
    {
        // Valid bytes of both forms serve as raw material: cut in half they end too early, and the
        // JSON is also tried with a second document appended and as input for the binary reader.
        var valid = new SaveSerializer(SerializationFormat.Json, Allowed).Serialize(new Dictionary<string, object> { ["a"] = 1, ["b"] = "text" });
        var validBinary = new SaveSerializer(SerializationFormat.Binary, Allowed).Serialize(new Dictionary<string, object> { ["a"] = 1, ["b"] = "text" });
        var data = new TheoryData<SerializationFormat, byte[]>
        {
            { SerializationFormat.Json, [] },
            { SerializationFormat.Json, "not json"u8.ToArray() },
            { SerializationFormat.Json, "[1, 2]"u8.ToArray() },
            { SerializationFormat.Json, valid[..(valid.Length / 2)] },
            { SerializationFormat.Json, [.. valid, .. "{}"u8.ToArray()] },
            { SerializationFormat.Json, """{"a": {"type": "System.Int32", "value": 1}"""u8.ToArray() },
            { SerializationFormat.Binary, [] },
            { SerializationFormat.Binary, [1, 2, 3] },
            { SerializationFormat.Binary, validBinary[..(validBinary.Length / 2)] },
            { SerializationFormat.Binary, valid },
        };
        foreach (var format in Formats)
        {
            // These documents are well formed but break the entry layout: a bare number in place
            // of an entry, a missing type, a missing value, text that is not a number, and
            // 99999999999, which does not fit an int.
            data.Add(format, Craft(format, """{"a": 5}"""));
            data.Add(format, Craft(format, """{"a": {"value": 5}}"""));
            data.Add(format, Craft(format, """{"a": {"type": "System.Int32"}}"""));
            data.Add(format, Craft(format, """{"a": {"type": "System.Int32", "value": "five"}}"""));
            data.Add(format, Craft(format, """{"a": {"type": "System.Int32", "value": 99999999999}}"""));
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(EveryUnreadableDataInEveryForm))]
    public void UnreadableDataFailsWithASerializationError(SerializationFormat format, byte[] data)
    {
        var serializer = new SaveSerializer(format, Allowed);

        // ThrowsAny also accepts subclasses, so errors from the underlying reader must not come
        // through as some other kind of exception.
        Assert.ThrowsAny<SerializationException>(() => serializer.Deserialize<Dictionary<string, object>>(data));
    }

    /// <summary>
    /// The numbers are cast to the enum without a check by the language, so the constructor has to
    /// refuse them itself. The error must repeat the number.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(-1)]
    public void AFormatOtherThanBinaryOrJsonIsRefused(int format)
    {
        var error = Assert.Throws<NotSupportedException>(() => new SaveSerializer((SerializationFormat)format, Allowed));

        Assert.Contains(format.ToString(CultureInfo.InvariantCulture), error.Message);
    }

    private static Dictionary<string, object> RoundTrip(SerializationFormat format, Dictionary<string, object> entries)
    {
        // One serializer does both directions, so the writing and reading rules are the same and
        // come from Allowed.
        var serializer = new SaveSerializer(format, Allowed);
        return serializer.Deserialize<Dictionary<string, object>>(serializer.Serialize(entries));
    }

    /// <summary>Hand-written data in the given form: the JSON text itself, or the same document as BSON.</summary>
    private static byte[] Craft(SerializationFormat format, string json)
    {
        if (format == SerializationFormat.Json)
        {
            return Encoding.UTF8.GetBytes(json);
        }

        // The writer sits in an inner using so that it is closed, and its buffered output written,
        // before the bytes are taken. Closing it closes the stream as well, but ToArray still
        // works on a closed MemoryStream.
        using var stream = new MemoryStream();
        using (var writer = new BsonDataWriter(stream))
        {
            // Parsing first means that both forms carry the same document, so a case differs only
            // in its encoding.
            JObject.Parse(json).WriteTo(writer);
        }

        return stream.ToArray();
    }

    /// <summary>
    /// A named dictionary class, used to ask for something more specific than Dictionary&lt;string,
    /// object&gt; when reading.
    /// </summary>
    private sealed class SaveData : Dictionary<string, object>;
}
