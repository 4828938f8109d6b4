namespace YurnWorks.Systems.AudioSystems;

/// <summary>The lookup shared by the sound and music lists: by exact name when one is given, else by type.</summary>
internal static class ListenableLookup
{
    public static TData? Find<TData>(IEnumerable<TData?> entries, string? name, int type) where TData : class, IListenableData =>
        string.IsNullOrWhiteSpace(name)
            ? entries.FirstOrDefault(e => e is not null && e.Type == type)
            : entries.FirstOrDefault(e => e is not null && string.Equals(e.Name, name, StringComparison.Ordinal));
}
