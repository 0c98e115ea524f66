namespace BrawlerRun.Engine.Tests;

/// <summary>Writes every trigger call it gets as "id.Enter:other" or "id.Exit:other".</summary>
public sealed class TriggerProbe : Behaviour
{
    public List<string> journal = new();
    public string id = "p";
    public Action<Collider>? onEnter;

    protected internal override void OnTriggerEnter(Collider other)
    {
        journal.Add($"{id}.Enter:{other.gameObject.name}");
        onEnter?.Invoke(other);
    }

    protected internal override void OnTriggerExit(Collider other) => journal.Add($"{id}.Exit:{other.gameObject.name}");
}
