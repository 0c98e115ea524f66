/*
 * Collects one time and one allocation figure per frame into two parallel arrays and reduces them
 * on demand. Only the first count entries are valid, so every summary stops there, and all give 0
 * when nothing was added.
 */
namespace BrawlerRun.Bench;

/// <summary>Per-frame wall time and allocation of a run, summarised as median and worst.</summary>
public sealed class FrameStats(int capacity)
{
    private readonly double[] micros = new double[capacity];
    private readonly double[] bytes = new double[capacity];
    private int count;

    public void Add(double us, long allocated)
    {
        // Once full, further frames are dropped silently, also those coming through AddAll, so
        // capacity must cover the whole run.
        if (count == micros.Length) return;
        micros[count] = us;
        bytes[count] = allocated;
        count++;
    }

    public void AddAll(FrameStats other)
    {
        for (int i = 0; i < other.count; i++) Add(other.micros[i], (long)other.bytes[i]);
    }

    public int Count => count;
    public double MedianMicros => Median(micros);
    public double WorstMicros => Max(micros);
    public double MedianBytes => Median(bytes);
    public double WorstBytes => Max(bytes);
    public double TotalMicros => Sum(micros);
    public double TotalBytes => Sum(bytes);
    public double MeanMicros => count == 0 ? 0 : TotalMicros / count;

    /// <summary>The wall time spent in frames longer than <paramref name="us"/>: what the spikes cost.</summary>
    public double MicrosAbove(double us)
    {
        double t = 0;
        for (int i = 0; i < count; i++) if (micros[i] > us) t += micros[i];
        return t;
    }

    public int FramesAllocating
    {
        get { int n = 0; for (int i = 0; i < count; i++) if (bytes[i] > 0) n++; return n; }
    }

    private double Median(double[] values)
    {
        if (count == 0) return 0;
        // The range makes a copy, so sorting it leaves micros and bytes paired by frame.
        var copy = values[..count];
        Array.Sort(copy);
        // With an even count this is the upper middle value, not an average: 1, 2, 3, 10 gives 3.
        return copy[count / 2];
    }

    private double Max(double[] values)
    {
        double m = 0;
        for (int i = 0; i < count; i++) m = Math.Max(m, values[i]);
        return m;
    }

    private double Sum(double[] values)
    {
        double t = 0;
        for (int i = 0; i < count; i++) t += values[i];
        return t;
    }
}
