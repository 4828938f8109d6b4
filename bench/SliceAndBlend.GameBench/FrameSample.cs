namespace SliceAndBlend.GameBench;

/// <summary>
/// One measured frame: how long it took, what the main thread allocated, whether the board counted a piece in it,
/// whether a physics step ran in it, and (when traced) what the library's steps in it spent.
/// </summary>
internal readonly record struct FrameSample(double Milliseconds, long Bytes, bool Counted, bool Stepped, StepTimes? Steps = null);
