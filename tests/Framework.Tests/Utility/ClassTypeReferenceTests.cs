/*
 * Checks a reference to a class that can be stored as text, and the attributes that limit which
 * classes may be chosen. Text has two ways in: the constructor silently drops what it cannot
 * resolve, while FromStoredText keeps it and logs a warning. The nested types are the sample
 * classes that the tests refer to and run through the constraints.
 */
using YurnWorks.Utility.TypeReferences;

namespace YurnWorks.Tests.Utility;

public class ClassTypeReferenceTests
{
    public interface IRole;

    public abstract class RoleBase : IRole;

    /// <summary>
    /// The only concrete IRole here. It gets the interface through RoleBase alone, which is what
    /// lets the tests cover inherited implementation.
    /// </summary>
    public class Role : RoleBase;

    public abstract class AbstractRole : IRole;

    public class Stranger;

    [Fact]
    public void ANewReferenceHoldsNoClass()
    {
        var reference = new ClassTypeReference();

        Assert.Null(reference.Type);
        Assert.Equal("(None)", reference.ToString());
    }

    [Fact]
    public void AReferenceFromATypeRoundTripsThroughItsText()
    {
        var reference = new ClassTypeReference(typeof(Role));
        // The cast yields the full name plus the bare assembly name, and this is the form that can
        // be read back. ToString gives the full name only.
        var text = (string?)reference;

        Assert.Equal($"{typeof(Role).FullName}, Framework.Tests", text);
        Assert.Equal(typeof(Role).FullName, reference.ToString());
        Assert.Equal(typeof(Role), new ClassTypeReference(text).Type);
    }

    /// <summary>
    /// Text without an assembly part is not resolved, even for System.Object. The last two rows
    /// name a class that exists, but the assembly name must match in case as well.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("No.Such.Class, Framework.Tests")]
    [InlineData("No.Such.Class, NoSuchModule")]
    [InlineData("System.Object")]
    [InlineData("YurnWorks.Systems.Levels.LevelController.DefaultLevelController")]
    [InlineData("YurnWorks.Tests.Utility.ClassTypeReferenceTests+Role, framework.tests")]
    [InlineData("YurnWorks.Tests.Utility.ClassTypeReferenceTests+Role, FRAMEWORK.TESTS")]
    public void TextThatNamesNoClassGivesAnEmptyReferenceSilently(string? text)
    {
        using var log = new LogCapture();

        var reference = new ClassTypeReference(text);

        Assert.Null(reference.Type);
        Assert.Equal(string.Empty, (string?)reference);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void LoadedTextThatNamesNoClassIsKeptAndWarnedAbout()
    {
        using var log = new LogCapture();

        var reference = ClassTypeReference.FromStoredText("Gone.Controller, Framework");

        Assert.Null(reference.Type);
        // The unresolved text survives the load, so converting the reference back to text loses
        // nothing although Type is null.
        Assert.Equal("Gone.Controller, Framework", (string?)reference);
        Assert.Equal(new[] { "Warning: 'Gone.Controller, Framework' was referenced but class type was not found." }, log.Lines);
    }

    [Fact]
    public void WritingANonClassTypeIsRefusedAndNoneEmptiesTheReference()
    {
        var reference = new ClassTypeReference(typeof(Role));

        // The setter checks before it stores, so the reference still holds Role after the
        // exception. "value" is the setter's implicit parameter name.
        var error = Assert.Throws<ArgumentException>(() => reference.Type = typeof(IRole));

        Assert.Equal("value", error.ParamName);
        // Only the start is compared, because ArgumentException appends the parameter name to its
        // message.
        Assert.StartsWith($"'{typeof(IRole).FullName}' is not a class type.", error.Message);
        Assert.Equal(typeof(Role), reference.Type);
        reference.Type = null;
        Assert.Equal(string.Empty, (string?)reference);
        Assert.Throws<ArgumentException>(() => (ClassTypeReference)typeof(int));
    }

    /// <summary>
    /// AbstractRole does implement the interface and is refused only for being abstract.
    /// </summary>
    [Theory]
    [InlineData(typeof(Role), true)]
    [InlineData(typeof(AbstractRole), false)]
    [InlineData(typeof(Stranger), false)]
    public void ImplementsAcceptsConcreteClassesImplementingTheInterfaceThroughAnyBase(Type candidate, bool accepted) =>
        Assert.Equal(accepted, new ClassImplementsAttribute(typeof(IRole)).IsConstraintSatisfied(candidate));

    /// <summary>
    /// The two rows that allow abstract classes fail for another reason: neither AbstractRole nor
    /// Stranger derives from RoleBase, and sharing IRole with it is not enough.
    /// </summary>
    [Theory]
    [InlineData(typeof(RoleBase), false, false)]
    [InlineData(typeof(Role), false, true)]
    [InlineData(typeof(AbstractRole), true, false)]
    [InlineData(typeof(Stranger), true, false)]
    public void ExtendsRefusesTheBaseItselfAndAbstractClassesUnlessAllowed(Type candidate, bool allowAbstract, bool accepted)
    {
        var constraint = new ClassExtendsAttribute(typeof(RoleBase)) { AllowAbstract = allowAbstract };

        Assert.Equal(ClassGrouping.ByNamespaceFlat, constraint.Grouping);
        Assert.Equal(accepted, constraint.IsConstraintSatisfied(candidate));
    }
}
