/*
 * Offers two greeters behind one interface and a component that chooses between them through a
 * stored type reference. On its first frame the component creates the referenced class and calls
 * it, or logs a warning if the reference holds no type.
 */
using Pulp;
using Pulp.Diagnostics;

namespace YurnWorks.Utility.TypeReferences.Example;

public interface IGreetingLogger
{
    void LogGreeting();
}

public class DefaultGreetingLogger : IGreetingLogger
{
    public void LogGreeting() => Log.Message("Hello, World!");
}

public class AnotherGreetingLogger : IGreetingLogger
{
    public void LogGreeting() => Log.Message("Greetings!");
}

/// <summary>Shows a type reference in use: makes the named logger before its first frame and greets.</summary>
public sealed class ExampleBehaviour : Component
{
    [ClassImplements(typeof(IGreetingLogger))]
    public ClassTypeReference greetingLoggerType = typeof(DefaultGreetingLogger);

    protected override void OnFirstFrame()
    {
        if (greetingLoggerType.Type is null)
        {
            Log.Warning("No greeting logger was specified.");
            return;
        }
        // The class needs a public parameterless constructor and must implement the interface,
        // otherwise creation or the cast throws.
        var logger = (IGreetingLogger)Activator.CreateInstance(greetingLoggerType.Type)!;
        logger.LogGreeting();
    }
}
