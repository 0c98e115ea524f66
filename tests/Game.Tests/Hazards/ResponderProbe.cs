using BrawlerRun.Engine;

namespace BrawlerRun.Game.Tests.Hazards;

/// <summary>A responder that only writes down who hit it and for which obstacle.</summary>
public sealed class ResponderProbe : Behaviour, IHurtboxResponder
{
    public readonly List<(Transform by, string mechanicId)> hits = new();

    public void GetHittedBy(Transform transform, string mechanicId) => hits.Add((transform, mechanicId));

    public void TriggerExit() { }

    public int GetLevelValue() => 0;

    public string GetMechanicId() => "";
}
