namespace YurnWorks.Systems.GameStates;

/// <summary>
/// A state of the game-state machine (an authored asset). Its start event goes out before its own
/// start work; <see cref="OnStateStart"/> and <see cref="OnStateStop"/> carry what it shows on screen.
/// </summary>
public abstract class BaseGameState
{
    /// <summary>Seconds every requested move waits while this state is current; 0 or less moves at once.</summary>
    public float delayForNextState;

    private bool isStateActive;

    public float DelayForNextState => delayForNextState;

    public bool IsStateActive => isStateActive;

    public void StartState()
    {
        isStateActive = true;
        InvokeStateStartEvent();
        OnStateStart();
    }

    public void StopState()
    {
        isStateActive = false;
        OnStateStop();
    }

    protected abstract void InvokeStateStartEvent();

    protected virtual void OnStateStart()
    {
    }

    protected virtual void OnStateStop()
    {
    }
}
