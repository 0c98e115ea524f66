namespace BrawlerRun.Bench;

/// <summary>Per-frame wall time and allocation of a run, summarised as median and worst.</summary>
public sealed class FrameStats(int capacity)
{
    private readonly double[] micros = new double[capacity];
    private readonly long[] bytes = new long[capacity];
    private int count;

    public void Add(double us, long allocated)
    {
        if (count == micros.Length) return;
        micros[count] = us;
        bytes[count] = allocated;
        count++;
    }

    public int Count => count;

    public double MedianMicros => Median(micros);
    public double WorstMicros => Max(micros);
    public double MedianBytes => Median(Array.ConvertAll(bytes, b => (double)b));
    public double WorstBytes => Max(Array.ConvertAll(bytes, b => (double)b));
    public double TotalMicros { get { double t = 0; for (int i = 0; i < count; i++) t += micros[i]; return t; } }
    public long TotalBytes { get { long t = 0; for (int i = 0; i < count; i++) t += bytes[i]; return t; } }

    private double Median(double[] values)
    {
        if (count == 0) return 0;
        var copy = values[..count];
        Array.Sort(copy);
        return copy[count / 2];
    }

    private double Max(double[] values)
    {
        double m = 0;
        for (int i = 0; i < count; i++) m = Math.Max(m, values[i]);
        return m;
    }
}
