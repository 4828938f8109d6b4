using Pulp.Diagnostics;

namespace YurnWorks.Utility.TypeReferences;

/// <summary>
/// Names a class of the program as text ("Full.Name, Module") so authored content can store it,
/// and resolves the text back to the class when the content is loaded.
/// </summary>
public sealed class ClassTypeReference : IContentCallbacks
{
    private string? _classRef;
    private Type? _type;

    public ClassTypeReference()
    {
    }

    public ClassTypeReference(string? assemblyQualifiedClassName) =>
        Type = string.IsNullOrEmpty(assemblyQualifiedClassName) ? null : Resolve(assemblyQualifiedClassName);

    public ClassTypeReference(Type? type) => Type = type;

    public Type? Type
    {
        get => _type;
        set
        {
            if (value is not null && !value.IsClass)
                throw new ArgumentException($"'{value.FullName}' is not a class type.", nameof(value));
            _type = value;
            _classRef = GetClassRef(value);
        }
    }

    public static string GetClassRef(Type? type) => type is null ? string.Empty : $"{type.FullName}, {type.Assembly.GetName().Name}";

    /// <summary>What the content loader does for a stored text: keep the text, resolve it.</summary>
    internal static ClassTypeReference FromStoredText(string? classRef)
    {
        var reference = new ClassTypeReference { _classRef = classRef };
        reference.AfterContentLoad();
        return reference;
    }

    public void BeforeContentSave()
    {
    }

    public void AfterContentLoad()
    {
        if (string.IsNullOrEmpty(_classRef))
        {
            _type = null;
            return;
        }
        _type = Resolve(_classRef);
        if (_type is null) Log.Warning($"'{_classRef}' was referenced but class type was not found.");
    }

    public static implicit operator string?(ClassTypeReference reference)
    {
        ArgumentNullException.ThrowIfNull(reference);
        return reference._classRef;
    }

    public static implicit operator Type?(ClassTypeReference reference)
    {
        ArgumentNullException.ThrowIfNull(reference);
        return reference._type;
    }

    public static implicit operator ClassTypeReference(Type? type) => new(type);

    public override string ToString() => _type?.FullName ?? "(None)";

    // The platform's lookup also takes a bare class name and a module name in any case; only the exact text counts here.
    private static Type? Resolve(string classRef)
    {
        try
        {
            var found = Type.GetType(classRef, throwOnError: false);
            return found is not null && string.Equals(GetClassRef(found), classRef, StringComparison.Ordinal) ? found : null;
        }
        catch (Exception error) when (error is ArgumentException or IOException or BadImageFormatException)
        {
            return null;
        }
    }
}
