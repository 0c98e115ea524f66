namespace BrawlerRun.Engine.Tests;

/// <summary>Counts every trigger call it gets and, with a journal, writes it as "id.Enter:other" or "id.Exit:other".</summary>
public sealed class TriggerProbe : Behaviour
{
    public List<string>? journal = new();
    public string id = "p";
    public int calls;
    public Action<Collider>? onEnter;

    protected internal override void OnTriggerEnter(Collider other)
    {
        calls++;
        journal?.Add($"{id}.Enter:{other.gameObject.name}");
        onEnter?.Invoke(other);
    }

    protected internal override void OnTriggerExit(Collider other)
    {
        calls++;
        journal?.Add($"{id}.Exit:{other.gameObject.name}");
    }
}
