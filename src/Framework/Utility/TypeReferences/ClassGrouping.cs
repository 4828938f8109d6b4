namespace YurnWorks.Utility.TypeReferences;

/// <summary>How the authoring tool's class picker groups the classes it lists.</summary>
public enum ClassGrouping
{
    None = 0,
    ByNamespace = 1,
    ByNamespaceFlat = 2,
    ByAddComponentMenu = 3,
}
