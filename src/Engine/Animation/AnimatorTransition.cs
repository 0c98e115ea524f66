namespace BrawlerRun.Engine;

/// <summary>
/// A move to another state, crossfaded over <see cref="duration"/> seconds, taken when its
/// trigger is set and its bool matches. A transition needs at least one of the two.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController owner;
    public readonly string destination;
    public readonly float duration;
    public string? trigger { get; private set; }
    public string? condition { get; private set; }
    public bool conditionValue { get; private set; }

    /// <summary>Whether an any-state transition may restart the state it already is in (punches may; runs may not).</summary>
    public bool canTransitionToSelf { get; private set; }

    internal int destinationIndex = -1, triggerIndex = -1, conditionIndex = -1;

    internal AnimatorTransition(AnimatorController owner, string destination, float duration)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(duration, 0f);
        this.owner = owner;
        this.destination = destination;
        this.duration = duration;
    }

    public AnimatorTransition OnTrigger(string parameter)
    {
        owner.ThrowIfBuilt();
        trigger = parameter;
        return this;
    }

    public AnimatorTransition When(string boolParameter, bool value)
    {
        owner.ThrowIfBuilt();
        condition = boolParameter;
        conditionValue = value;
        return this;
    }

    public AnimatorTransition AllowSelf()
    {
        owner.ThrowIfBuilt();
        canTransitionToSelf = true;
        return this;
    }

    internal bool Passes(float[] parameters) =>
        (triggerIndex >= 0 || conditionIndex >= 0)
        && (triggerIndex < 0 || parameters[triggerIndex] != 0f)
        && (conditionIndex < 0 || (parameters[conditionIndex] != 0f) == conditionValue);
}
