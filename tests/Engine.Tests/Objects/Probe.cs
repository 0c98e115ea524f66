/*
 * Records its lifecycle calls as "id.call" strings, so tests can compare the order across several
 * objects that share one list.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Engine.Tests;

/// <summary>A behaviour that writes every lifecycle call it gets into a shared journal.</summary>
public sealed class Probe : Behaviour
{
    /// <summary>
    /// Starts as a private list; assign a shared one in the AddComponent callback, or Awake is
    /// written to the wrong list.
    /// </summary>
    public List<string> journal = new();
    public string id = "p";
    public Action<Probe>? onAwake;

    private void Note(string call) => journal.Add($"{id}.{call}");

    /// <summary>
    /// Notes the call before running the hook, so entries the hook adds come after it.
    /// </summary>
    protected override void Awake() { Note("Awake"); onAwake?.Invoke(this); }
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
    protected override void OnApplicationPause(bool paused) => Note(paused ? "Pause" : "Resume");
}
