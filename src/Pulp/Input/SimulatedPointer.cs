using System.Numerics;

namespace Pulp.Input;

/// <summary>A pointer driven by code: tests and headless runs move, press and release it between frames.</summary>
public sealed class SimulatedPointer : IPointerSource
{
    private PointerSample sample;

    public void MoveTo(Vector2 position) => sample = sample with { Position = position };
    public void Press() => sample = sample with { IsDown = true };
    public void Release() => sample = sample with { IsDown = false };

    public PointerSample Read() => sample;
}
