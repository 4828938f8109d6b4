namespace YurnWorks.Systems.EventSystem;

/// <summary>Base of every bus event. Events are built anew for each send.</summary>
public abstract class CustomEvent
{
    protected CustomEvent()
    {
    }
}
