using System.Numerics;

namespace Pulp.UI;

/// <summary>The pointer's state as of this frame: pixels from the window's bottom-left, y up, and whether it is down.</summary>
public readonly record struct PointerState(Vector2 Position, bool IsDown);

/// <summary>Where the pointer event system reads the pointer once per frame: the mouse on desktop, a script in tests.</summary>
public interface IPointerReader
{
    PointerState Read();
}
