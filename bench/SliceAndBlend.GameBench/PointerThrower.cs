using System.Numerics;
using Pulp.Hosting;
using Pulp.Input;

namespace SliceAndBlend.GameBench;

/// <summary>Drives the pointer as a player does: press, drag over a few frames (time slows), release to throw the blade.</summary>
internal sealed class PointerThrower(SimulatedPointer pointer, HeadlessHost host)
{
    private const int DragFrames = 3;

    /// <summary>Runs the frames of one throw from <paramref name="from"/> towards <paramref name="to"/>.</summary>
    public void Throw(Vector2 from, Vector2 to)
    {
        foreach (var _ in Throwing(from, to)) host.Step();
    }

    /// <summary>The same throw one frame at a time: each item is a frame the caller runs.</summary>
    public IEnumerable<int> Throwing(Vector2 from, Vector2 to)
    {
        pointer.MoveTo(from);
        pointer.Press();
        yield return 0;
        for (var i = 1; i <= DragFrames; i++)
        {
            pointer.MoveTo(Vector2.Lerp(from, to, i / (float)DragFrames));
            yield return i;
        }
        pointer.Release();
        yield return DragFrames + 1;
    }
}
