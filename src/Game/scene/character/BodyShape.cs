using System.Numerics;

namespace BrawlerRun.Game;

/// <summary>The measures of one body model: how broad, how thick in the limbs, and its few extras.</summary>
internal sealed record BodyShape(
    string name,
    float rigScale,
    float shoulderX,
    float hipX,
    Vector3 torso,
    Vector3 upperChest,
    Vector3 traps,
    float neck,
    float shoulderBall,
    float upperArm,
    float lowerArm,
    float upperLeg,
    float lowerLeg,
    bool championBelt,
    bool boots)
{
    /// <summary>Lean and soft: the brawler as it starts.</summary>
    public static readonly BodyShape rookie = new("Rookie", 1f, 0.16f, 0.14f,
        new Vector3(0.64f, 0.64f, 0.5f), Vector3.Zero, Vector3.Zero, 0f, 0.14f, 0.105f, 0.095f, 0.14f, 0.12f, false, false);

    /// <summary>Broader in the chest, thicker limbs, a neck.</summary>
    public static readonly BodyShape fighter = new("Fighter", 1f, 0.2f, 0.145f,
        new Vector3(0.68f, 0.62f, 0.5f), new Vector3(0.74f, 0.3f, 0.5f), Vector3.Zero, 0.12f, 0.16f, 0.12f, 0.105f, 0.15f, 0.13f, false, false);

    /// <summary>A V from a narrow waist, traps, a title belt.</summary>
    public static readonly BodyShape champion = new("Champion", 1.04f, 0.26f, 0.15f,
        new Vector3(0.66f, 0.58f, 0.48f), new Vector3(0.88f, 0.38f, 0.52f), new Vector3(0.48f, 0.14f, 0.26f), 0.145f, 0.18f, 0.135f, 0.118f, 0.16f, 0.14f, true, false);

    /// <summary>Huge up top, a bull neck, boots.</summary>
    public static readonly BodyShape titan = new("Titan", 1.08f, 0.32f, 0.165f,
        new Vector3(0.72f, 0.6f, 0.52f), new Vector3(1f, 0.44f, 0.56f), new Vector3(0.62f, 0.2f, 0.3f), 0.17f, 0.2f, 0.15f, 0.13f, 0.175f, 0.15f, true, true);

    /// <summary>In the order the level bands reach them.</summary>
    public static readonly BodyShape[] all = [rookie, fighter, champion, titan];
}
