namespace Pulp;

/// <summary>
/// Hears that a transform's place in the world, or its object's layer, may have changed, so that followers need not
/// poll. A transform's watchers form a chain through <see cref="NextWatcher"/>, so watching allocates nothing.
/// </summary>
internal interface ITransformWatcher
{
    ITransformWatcher? NextWatcher { get; set; }

    void Changed();
}
