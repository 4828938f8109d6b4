namespace YurnWorks.Systems.Assets;

/// <summary>A holder of finished loads that can let go of all of them at once.</summary>
public interface IReleaseableOperationHandleHolder
{
    void ReleaseAll();
}

/// <summary>A holder of finished loads keyed by T.</summary>
public interface IReleaseableOperationHandleHolder<in T> : IReleaseableOperationHandleHolder
{
    void ReleaseTargetAsset(T asset);
}
