/*
 * Checks what instantiating a template copies, shares, redirects or leaves out, and when the
 * callbacks of the copy run. BuildTemplate makes a blade with a tip child and a Wiring component
 * holding several kinds of reference; the tests instantiate it and compare the copy with the
 * template. Probe components write their callbacks to the fixture's Log, so an empty log means
 * that none ran. Other templates cover nested instantiation and plain value fields.
 */
using System.Numerics;
using Pulp.Templates;

namespace Pulp.Tests.Templates;

public class ObjectClonerTests : EngineFixture
{
    /// <summary>
    /// Not an engine object, so a copy gets its own instance, with its own list, instead of sharing
    /// this one.
    /// </summary>
    [Serializable]
    public sealed class Settings
    {
        public int Count;
        public List<int> Values = new();
    }

    /// <summary>
    /// Holds one field for each way a reference may be treated: redirected into the copy, shared,
    /// copied in depth, or dropped.
    /// </summary>
    private sealed class Wiring : Probe
    {
        public Transform? Tip;
        public Probe? Sibling;
        public SceneObject? Outside;
        public List<Transform> Points = new();
        public Settings Data = new();
        public Action? RuntimeListener;
        public Probe? SeenAtCreation;

        protected internal override void OnCreate()
        {
            base.OnCreate();
            // This finds a probe only if the child, its component and the redirected Tip are all
            // in place before the root's creation callback runs.
            SeenAtCreation = Tip?.SceneObject.GetComponent<Probe>();
        }
    }

    private static (Template Template, SceneObject Outside) BuildTemplate(bool active = true)
    {
        var outside = new SceneObject("outside");
        var template = Template.Build("blade", root =>
        {
            var tip = new SceneObject("tip", root.Transform);
            var tipProbe = tip.AddComponent<Probe>();
            tip.Transform.LocalPosition = new Vector3(0, 2, 0);
            var wiring = root.AddComponent<Wiring>();
            wiring.Tip = tip.Transform;
            wiring.Sibling = tipProbe;
            // This object is not below the root, so copies must keep pointing at this very
            // instance.
            wiring.Outside = outside;
            wiring.Points.Add(tip.Transform);
            wiring.Data.Count = 3;
            wiring.Data.Values.Add(7);
            wiring.RuntimeListener = () => { };
            root.SetActive(active);
        });
        return (template, outside);
    }

    [Fact]
    public void TemplatesNeverReceiveCallbacksAndCanBeAskedForTheirRootComponents()
    {
        var (template, _) = BuildTemplate();
        // Two frames give the probes on the root and the tip the chance to log, so the empty log
        // afterwards means something.
        Host.Step(2);
        Assert.Empty(Log);
        Assert.NotNull(template.GetRootComponent<Wiring>());
        Assert.Null(SceneObject.FindFirst<Wiring>());
    }

    [Fact]
    public void ReferencesInsideTheGraphPointIntoTheCopyAndOutsideOnesAreShared()
    {
        var (template, outside) = BuildTemplate();
        var copy = template.Instantiate();
        var wiring = copy.GetComponent<Wiring>()!;
        var original = template.GetRootComponent<Wiring>()!;

        Assert.Same(copy.Transform.GetChild(0), wiring.Tip);
        Assert.Same(wiring.Tip!.SceneObject.GetComponent<Probe>(), wiring.Sibling);
        Assert.Same(outside, wiring.Outside);
        // The list is a new one and its element is redirected too, to the copy's tip.
        Assert.Same(wiring.Tip, Assert.Single(wiring.Points));
        Assert.NotSame(original.Points, wiring.Points);
        Assert.NotSame(original.Data, wiring.Data);
        Assert.Equal(3, wiring.Data.Count);
        Assert.Equal(new[] { 7 }, wiring.Data.Values);
        // The template's delegate was set, yet the copy starts with none, so listeners have to be
        // attached to each copy.
        Assert.Null(wiring.RuntimeListener);
        Assert.Equal(new Vector3(0, 2, 0), wiring.Tip.LocalPosition);
    }

    [Fact]
    public void TheWholeCopyExistsBeforeAnyCreationCallbackRuns()
    {
        var (template, _) = BuildTemplate();
        var wiring = template.Instantiate().GetComponent<Wiring>()!;
        Assert.NotNull(wiring.SeenAtCreation);
        // Callbacks run parent first, and an object is both created and enabled before its child's
        // turn.
        Assert.Equal(new[] { "blade:create", "blade:enable", "tip:create", "tip:enable" }, Log);
    }

    /// <summary>
    /// Instantiates a second template from within its own creation callback, so one copy is made
    /// while another is still being completed. Own must point into the outer copy and Made's wiring
    /// into the inner one.
    /// </summary>
    private sealed class CopiesOnCreate : Component
    {
        public Template? Other;
        public Transform? Own;
        public SceneObject? Made;

        protected internal override void OnCreate() => Made = Other?.Instantiate();
    }

    [Fact]
    public void CopiesMadeInTurnOrInsideAnotherCopysCreationEachPointIntoThemselves()
    {
        var (blade, _) = BuildTemplate();
        var maker = Template.Build("maker", root =>
        {
            var copies = root.AddComponent<CopiesOnCreate>();
            copies.Other = blade;
            copies.Own = new SceneObject("own", root.Transform).Transform;
        });

        var first = maker.Instantiate();
        var firstWiring = first.GetComponent<CopiesOnCreate>()!.Made!.GetComponent<Wiring>()!;
        // This marks the first inner copy before the second maker is instantiated; the 5 must
        // survive, so later copies may not write into earlier ones.
        firstWiring.Data.Count = 5;
        var makers = new[] { first, maker.Instantiate() };

        Assert.Equal(5, firstWiring.Data.Count);
        foreach (var copy in makers)
        {
            var copies = copy.GetComponent<CopiesOnCreate>()!;
            Assert.Same(copy.Transform.GetChild(0), copies.Own);
            // References that mixed up the nested copies would point to a child of another blade
            // here.
            Assert.Same(copies.Made!.Transform.GetChild(0), copies.Made.GetComponent<Wiring>()!.Tip);
        }
        Assert.NotSame(makers[0].GetComponent<CopiesOnCreate>()!.Made, makers[1].GetComponent<CopiesOnCreate>()!.Made);
    }

    [Fact]
    public void AnInactiveTemplatesCopyWaitsForItsFirstActivation()
    {
        var (template, _) = BuildTemplate(active: false);
        var copy = template.Instantiate();
        Assert.Empty(Log);
        copy.SetActive(true);
        // The four entries are create and enable for the blade and for its tip, all held back
        // until this activation.
        Assert.Equal(4, Log.Count);
    }

    /// <summary>
    /// The parent stands at x = 5. Without keeping the world placement the copy has local x 0 and
    /// its tip lands at 5; with it the copy stays at world 0, which is -5 relative to the parent.
    /// The tip has no x offset of its own, so it shares the root's world x.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 5f)]
    [InlineData(true, -5f, 0f)]
    public void InstantiateUnderAParentKeepsWorldPlacementOnlyWhenAsked(bool keepWorld, float expectedLocalX, float expectedTipWorldX)
    {
        var (template, _) = BuildTemplate();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(5, 0, 0);
        var copy = template.Instantiate(parent.Transform, keepWorld);
        Assert.Equal(expectedLocalX, copy.Transform.LocalPosition.X, 4);
        Assert.Equal(expectedTipWorldX, copy.Transform.GetChild(0).Position.X, 4);
    }

    [Fact]
    public void InstantiateAtAPositionAndRotationPlacesTheRoot()
    {
        var (template, _) = BuildTemplate();
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        var copy = template.Instantiate(new Vector3(1, 1, 0), turn);
        var tip = copy.Transform.GetChild(0).Position;
        // A quarter turn about Z takes the tip's offset (0, 2, 0) to (-2, 0, 0); adding the root's
        // (1, 1, 0) gives (-1, 1, 0).
        Assert.Equal(-1f, tip.X, 4);
        Assert.Equal(1f, tip.Y, 4);
    }

    private enum Mood { Calm, Cross }

    /// <summary>
    /// Gathers kinds of value field in a base class, so that copying a FineTuning must also reach
    /// inherited ones, the private hidden among them.
    /// </summary>
    private class Tuning : Component
    {
        private static int made;

        private int hidden;
        /// <summary>
        /// Each constructed instance takes the next number, so a copy that shows the original's
        /// number proves that the readonly field was overwritten after construction.
        /// </summary>
        public readonly int Serial = ++made;
        public Vector3 Offset;
        public Mood Mood;
        public int? Maybe;
        public string Label = "";
        /// <summary>
        /// The template sets this to 9, but a copy keeps the initial -1 because the field is marked
        /// as not serialized.
        /// </summary>
        [NonSerialized] public int RunTime = -1;

        public int Hidden
        {
            get => hidden;
            set => hidden = value;
        }
    }

    private sealed class FineTuning : Tuning
    {
        public Quaternion Turn;
        public bool Flag;
    }

    [Fact]
    public void ValueFieldsOfTheClassAndItsBasesAreCopiedAndNonSerializedOnesKeepTheirStart()
    {
        var template = Template.Build("tuned", root =>
        {
            var tuning = root.AddComponent<FineTuning>();
            tuning.Hidden = 7;
            tuning.Offset = new Vector3(1, 2, 3);
            tuning.Mood = Mood.Cross;
            tuning.Maybe = 4;
            tuning.Label = "fine";
            tuning.RunTime = 9;
            tuning.Turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
            tuning.Flag = true;
        });
        var original = template.GetRootComponent<FineTuning>()!;

        var copy = template.Instantiate().GetComponent<FineTuning>()!;

        // Serial must equal the original's while RunTime must not: the first is copied, the second
        // keeps its initializer's value.
        Assert.Equal((original.Serial, 7, new Vector3(1, 2, 3), Mood.Cross, (int?)4, "fine", -1),
            (copy.Serial, copy.Hidden, copy.Offset, copy.Mood, copy.Maybe, copy.Label, copy.RunTime));
        Assert.Equal((Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f), true), (copy.Turn, copy.Flag));
    }

    [Fact]
    public void InstantiatingAComponentReturnsTheCopysMatchingComponent()
    {
        var (template, _) = BuildTemplate();
        // Given a component instead of a template, the call returns the copy's component of that
        // type, attached to a different scene object from the template's root.
        var wiring = SceneObject.Instantiate(template.GetRootComponent<Wiring>()!);
        Assert.NotSame(template.Root, wiring.SceneObject);
        Assert.IsType<Wiring>(wiring);
    }
}
