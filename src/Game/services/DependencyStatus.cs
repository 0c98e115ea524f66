namespace BrawlerRun.Game;

/// <summary>What the mobile analytics service's dependency check found.</summary>
public enum DependencyStatus { Available, UnavailableMissing, UnavailableOther }
