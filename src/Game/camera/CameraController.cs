using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The game camera. For now a smooth follow behind and above the player, framing the start
/// pose from the front-left until the run begins.
/// </summary>
public sealed class CameraController : Behaviour
{
    public static CameraController? instance;

    public Camera cam = null!;
    public Vector3 runOffset = new(0f, 6.2f, -7.6f);
    public Vector3 lookAhead = new(0f, 1.1f, 6f);
    /// <summary>On the start screen: close behind, the brawler turned to face the player.</summary>
    public Vector3 startOffset = new(0f, 2.7f, -4.4f);
    public Vector3 startLook = new(0f, 1.25f, 0.8f);
    public float followSharpness = 6f;

    private Transform? target;
    private bool running;

    protected override void Awake()
    {
        if (Alive(instance) && instance != this) { Destroy(gameObject); return; }
        instance = this;
        GameEvents.OnLevelStarted.Add(this, HandleLevelStarted);
    }

    protected override void OnDestroy()
    {
        GameEvents.OnLevelStarted.Remove(this, HandleLevelStarted);
        if (instance == this) instance = null;
    }

    private void HandleLevelStarted(int level) => running = true;

    protected override void LateUpdate()
    {
        target ??= PlayerController.instance?.transform;
        if (target == null) return;
        var offset = running ? runOffset : startOffset;
        var desired = target.position + Vector3.Transform(offset, target.rotation);
        float k = 1f - MathF.Exp(-followSharpness * Time.deltaTime);
        transform.position = Time.frameCount == 0 ? desired : Vector3.Lerp(transform.position, desired, k);
        var look = target.position + Vector3.Transform(running ? lookAhead : startLook, target.rotation);
        transform.LookAt(look);
    }
}
