using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>A large trigger that moves with the character and, during fever mode, pulls pickups to it.</summary>
public sealed class FeverModeMagnet : Behaviour
{
    private Collider? field;

    protected override void Awake()
    {
        field = GetComponent<Collider>();
        OnFeverMode(false);
        GameEvents.OnFeverMode.Add(this, OnFeverMode);
    }

    /// <summary>Switched on, the field reports what is already inside it on the next physics step.</summary>
    public void OnFeverMode(bool isFeverMode)
    {
        if (field != null) field.enabled = isFeverMode;
    }

    protected override void OnTriggerEnter(Collider other) => other.GetComponent<IAttractable>()?.GetAttracted(transform);
}
