namespace BrawlerRun.Engine;

/// <summary>
/// Where a layer is: its state and how far through it. <see cref="normalizedTime"/> counts
/// passes (2.25 = a quarter into a loop's third pass), so Play(name, layer, it) resumes exactly.
/// </summary>
public readonly struct AnimatorStateInfo(string name, int shortNameHash, float normalizedTime, float length, bool loop)
{
    public readonly string name = name;
    public readonly int shortNameHash = shortNameHash;
    public readonly float normalizedTime = normalizedTime;

    /// <summary>Seconds per pass; 0 for an empty state.</summary>
    public readonly float length = length;

    public readonly bool loop = loop;

    public bool IsName(string stateName) => name == stateName;
}
