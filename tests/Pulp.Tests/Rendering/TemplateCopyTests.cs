/*
 * Builds one template through Fruit, instantiates it in each test, and compares the copies with
 * one another, with the shared juice material and with the template. Changes made on a copy must
 * stay there: the template's child keeps its rotation and its animator keeps its parameter unset.
 */
using System.Numerics;
using Pulp.Audio;
using Pulp.Rendering;
using Pulp.Templates;

namespace Pulp.Tests.Rendering;

/// <summary>What renderers, effects and the animator keep and what they start afresh when a template is copied.</summary>
public class TemplateCopyTests : EngineFixture
{
    private readonly Material juice = new("juice");

    private Template Fruit() => Template.Build("fruit", root =>
    {
        root.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Sphere(0.5f, 8, 4);
        root.AddComponent<MeshRenderer>().SharedMaterial = juice;
        var blades = new SceneObject("blades", root.Transform);
        var animator = root.AddComponent<Animator>();
        animator.Parameters.Add(AnimatorParameter.Bool("turn"));
        // Target names the template's own child, so a copy has to redirect it to its own blades,
        // or it would turn the template's.
        animator.Motions.Add(new SpinMotion { Target = blades.Transform, WhileBool = "turn", RampSeconds = 0 });
        var burst = root.AddComponent<ParticleSystem>();
        burst.BurstCount = 12;
        root.AddComponent<AudioSource>().PlayOnEnable = false;
    });

    [Fact]
    public void CopiesShareTheMaterialUntilOneAsksForItsOwn()
    {
        var template = Fruit();
        var a = template.Instantiate().GetComponent<MeshRenderer>()!;
        var b = template.Instantiate().GetComponent<MeshRenderer>()!;

        // Going through Material instead of SharedMaterial gives this renderer a material of its
        // own, so the red never reaches juice or the other copy.
        a.Material.Color = Color.Red;

        Assert.Same(juice, b.SharedMaterial);
        Assert.NotSame(juice, a.SharedMaterial);
        Assert.Equal(Color.White, juice.Color);
    }

    [Fact]
    public void ACopyPlaysItsOwnBurstAndSpinsItsOwnChild()
    {
        var template = Fruit();
        var copy = template.Instantiate();
        var animator = copy.GetComponent<Animator>()!;
        var blades = copy.Transform.GetChild(0);

        animator.SetBool("turn", true);
        animator.Advance(0.1f);

        // The host is never stepped here, so the 12 particles come from instantiating the copy and
        // not from a frame.
        Assert.Equal(12, copy.GetComponent<ParticleSystem>()!.ParticleCount);
        Assert.NotEqual(Quaternion.Identity, blades.LocalRotation);
        Assert.Equal(Quaternion.Identity, template.Root.Transform.GetChild(0).LocalRotation);
        Assert.False(template.GetRootComponent<Animator>()!.GetBool("turn"));
    }
}
