using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Desktop.Preview;

/// <summary>
/// One effect to photograph: <paramref name="start"/> sets it off and returns its root,
/// <paramref name="seconds"/> later the picture is taken from <paramref name="eye"/> looking at
/// <paramref name="target"/>. <paramref name="follow"/> runs before each frame with the time so
/// far (for an emitter on the move); <paramref name="finish"/> puts the scene back.
/// </summary>
internal sealed record ParticleShot(string name, float seconds, Func<GameObject> start, Vector3 eye, Vector3 target,
    Action<float>? follow = null, Action? finish = null);
