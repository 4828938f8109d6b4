/*
 * Checks how transforms combine down a hierarchy, and what reparenting does to placement, sibling
 * order and the enabled state of components. Objects come from the fixture's Make, which can
 * attach them to a parent at once. Vectors are compared through Near, because rotations leave
 * small rounding errors that exact equality would report as failures.
 */
using System.Numerics;

namespace Pulp.Tests.Core;

public class TransformTests : EngineFixture
{
    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void WorldPlacementComposesScaleRotationAndTranslationDownTheHierarchy()
    {
        var parent = Make("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var child = Make("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // The local (1, 0, 0) is scaled to (2, 0, 0), turned 90 degrees about Z to (0, 2, 0), then
        // moved by the parent's 10 along X.
        Near(new Vector3(10, 2, 0), child.Transform.Position);
        Near(new Vector3(0, 1, 0), child.Transform.Right);
        Near(new Vector3(2, 2, 2), child.Transform.LossyScale);

        // Setting the world position runs the same chain backwards: minus the parent's position it
        // is (0, -4, 0), turned back it is (-4, 0, 0), and halved it is (-2, 0, 0).
        child.Transform.Position = new Vector3(10, -4, 0);
        Near(new Vector3(-2, 0, 0), child.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParentKeepsTheWorldPlacementOnlyWhenAsked(bool keepWorld)
    {
        var parent = Make("parent");
        parent.Transform.Position = new Vector3(0, 5, 0);
        var child = Make("child");
        child.Transform.Position = new Vector3(1, 1, 1);
        child.Transform.SetParent(parent.Transform, keepWorld);

        // Without keepWorld the numbers (1, 1, 1) are kept as the local position, so the parent's
        // 5 along Y is added.
        Near(keepWorld ? new Vector3(1, 1, 1) : new Vector3(1, 6, 1), child.Transform.Position);
        Assert.DoesNotContain(child, Host.Engine.Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void SiblingOrderCanBeChanged()
    {
        var parent = Make("parent");
        var a = Make("a", parent.Transform);
        var b = Make("b", parent.Transform);
        a.Transform.SetAsLastSibling();
        Assert.Same(b.Transform, parent.Transform.GetChild(0));
        Assert.Equal(1, a.Transform.SiblingIndex);
    }

    [Fact]
    public void ReparentingUnderAnInactiveParentDisablesAndBackEnables()
    {
        var hidden = Make("hidden");
        hidden.SetActive(false);
        var obj = Make("obj");
        obj.AddComponent<Probe>();
        // The probe was enabled while obj stood at the root, so moving under an inactive parent
        // must disable it though obj itself was not switched off.
        obj.Transform.SetParent(hidden.Transform);
        obj.Transform.SetParent(null);
        Assert.Equal(new[] { "obj:create", "obj:enable", "obj:disable", "obj:enable" }, Log);
    }

    [Fact]
    public void AnObjectCannotBecomeItsOwnAncestor()
    {
        var a = Make("a");
        var b = Make("b", a.Transform);
        // b already hangs below a, so this call would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Theory]
    [InlineData(0f, 0f, 90f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(0f, 270f, 0f)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var t = Make("t").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        Near(new Vector3(x, y, z), t.LocalEulerAngles);
    }
}
