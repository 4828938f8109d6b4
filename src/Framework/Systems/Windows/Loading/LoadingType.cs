namespace YurnWorks.Systems.Windows.Loading;

/// <summary>Whether the loading window fades in before a load and out after it.</summary>
public enum LoadingType
{
    None = 0,
    InAndOut = 1,
    InOnly = 2,
    OutOnly = 3,
}
