namespace ArenaSaga.InputFuzz;

/// <summary>How the runs of one kind of input ended, summed over the workers.</summary>
internal sealed class Tally
{
    private readonly object _gate = new();

    /// <summary>Runs that ended with exit code 0, 1 and 2.</summary>
    public int[] Exits { get; } = new int[3];

    public double Slowest { get; private set; }

    public int LongestLine { get; private set; }

    public List<string> Faults { get; } = new();

    public void Add(int exit, double seconds, string? fault)
    {
        lock (_gate)
        {
            if (exit is >= 0 and <= 2)
            {
                Exits[exit]++;
            }

            Slowest = System.Math.Max(Slowest, seconds);
            if (fault is not null)
            {
                Faults.Add(fault);
            }
        }
    }

    public void SeeLine(int length)
    {
        lock (_gate)
        {
            LongestLine = System.Math.Max(LongestLine, length);
        }
    }
}
