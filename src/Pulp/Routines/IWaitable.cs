namespace Pulp.Routines;

/// <summary>Something a routine can wait for: a tween, a sequence, an async operation.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
