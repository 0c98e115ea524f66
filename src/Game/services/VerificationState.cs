namespace BrawlerRun.Game;

/// <summary>What the attribution service's purchase verification concluded.</summary>
public enum VerificationState { None, Passed, Failed, Unknown, NotVerified }
