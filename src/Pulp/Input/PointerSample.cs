using System.Numerics;

namespace Pulp.Input;

/// <summary>The pointer as a device reports it at one moment: position in pixels from the bottom-left, y up.</summary>
public readonly record struct PointerSample(Vector2 Position, bool IsDown);

/// <summary>Where the input module reads the single pointer from (the mouse on desktop, a script in tests).</summary>
public interface IPointerSource
{
    PointerSample Read();
}
