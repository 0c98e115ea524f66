using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>One bone of the humanoid rig: its name, its parent's name (null under the character root) and its rest offset from that parent.</summary>
public readonly struct HumanoidBone(string name, string? parent, Vector3 restPosition)
{
    public readonly string name = name;
    public readonly string? parent = parent;
    public readonly Vector3 restPosition = restPosition;
}
