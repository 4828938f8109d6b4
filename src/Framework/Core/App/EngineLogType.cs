namespace YurnWorks.Systems.App;

/// <summary>The engine log's message types; as a filter, <see cref="Exception"/> lets everything through.</summary>
public enum EngineLogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
