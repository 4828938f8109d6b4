using Pulp;
using YurnWorks.Environments;

namespace SliceAndBlend.GameBench;

/// <summary>
/// The board never reaches its raised target, so without help it would lie fully bent after a few pieces and later
/// counts would move nothing. At either end of the bend this turns the step per piece round, so that every counted
/// piece moves the board by a level's step, as it does in play.
/// </summary>
internal sealed class BendTurnaround : Component
{
    private const float FullBend = 100f;

    public BreakableWood board = null!;

    protected override void OnLateUpdate()
    {
        var weight = board.skinnedMeshRenderer.GetBlendShapeWeight(0);
        var step = MathF.Abs(board.pieceBlendValue);
        if (weight >= FullBend) board.pieceBlendValue = -step;
        else if (weight <= 0f) board.pieceBlendValue = step;
    }
}
