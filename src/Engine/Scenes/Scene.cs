namespace BrawlerRun.Engine;

/// <summary>A registered scene: its build index, name and the builder that makes its objects.</summary>
public sealed record Scene(int buildIndex, string name, Action build);
