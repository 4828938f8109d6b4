namespace Pulp;

/// <summary>The points of the frame where an engine module runs.</summary>
public enum FramePhase
{
    Input,
    FixedStep,
    UiPointer,
    Tweens,
    LateTweens,
    Audio,
    Render,
    EndOfFrame,
}

/// <summary>A subsystem (physics, UI, tweens, audio, rendering) that the engine calls at fixed points of the frame.</summary>
public interface IEngineModule
{
    void Run(FramePhase phase);
}
