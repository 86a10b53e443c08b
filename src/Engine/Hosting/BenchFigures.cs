namespace ArenaSaga.Engine.Hosting;

/// <summary>What a benchmark run measured after its warm-up: each timed frame's milliseconds, how many frames ran, the bytes they allocated, and the warm-up's length.</summary>
public sealed record BenchFigures(double[] Timings, int Frames, long AllocatedBytes, int WarmupFrames);
