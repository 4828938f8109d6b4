using Pulp.Audio;
using Pulp.Input;
using Pulp.Rendering;

namespace Pulp.Hosting;

/// <summary>The null renderer, silent audio and a scripted pointer, plugged into an engine for runs without a display.</summary>
public sealed record HeadlessBackends(NullRenderBackend Renderer, NullAudioDevice Audio, SimulatedPointer Pointer)
{
    public static HeadlessBackends Install(Engine engine)
    {
        var backends = new HeadlessBackends(new NullRenderBackend(), new NullAudioDevice(), new SimulatedPointer());
        engine.AddModule(new InputModule(backends.Pointer), FramePhase.Input);
        engine.AddModule(new AudioModule(backends.Audio), FramePhase.Audio);
        engine.AddModule(new RenderModule(backends.Renderer), FramePhase.Render);
        return backends;
    }
}
