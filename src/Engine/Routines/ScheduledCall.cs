namespace BrawlerRun.Engine;

/// <summary>A call scheduled on an owner with Invoke or InvokeRepeating.</summary>
internal sealed class ScheduledCall
{
    public Behaviour owner = null!;
    public Action call = null!;
    public double at;
    public float repeat;
    public bool cancelled;
}
