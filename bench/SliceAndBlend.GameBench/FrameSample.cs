namespace SliceAndBlend.GameBench;

/// <summary>
/// One measured frame: how long it took, what the main thread allocated, whether the board counted a piece in it and
/// whether a physics step ran in it.
/// </summary>
internal readonly record struct FrameSample(double Milliseconds, long Bytes, bool Counted, bool Stepped);
