namespace Pulp;

/// <summary>Hears that a transform's place in the world, or its object's layer, may have changed, so that followers need not poll.</summary>
internal interface ITransformWatcher
{
    void Changed();
}
