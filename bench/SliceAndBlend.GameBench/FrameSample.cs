namespace SliceAndBlend.GameBench;

/// <summary>One measured frame: how long it took, what the main thread allocated, and whether the board counted a piece in it.</summary>
internal readonly record struct FrameSample(double Milliseconds, long Bytes, bool Counted);
