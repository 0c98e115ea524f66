using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The forward speed has one rule: <see cref="zSpeed"/> plus the modifiers alive, while the
/// run goes. Each modifier is set and cleared by what causes it, so the end of one never
/// takes another's share with it.
/// </summary>
public sealed partial class PlayerMovementController
{
    /// <summary>What each <see cref="SpeedModifier"/> adds now, in units a second (0 when not alive).</summary>
    public readonly float[] speedModifiers = new float[4];

    /// <summary>The run goes: stops (the arena, a defeat, a reset) hold the follower at 0.</summary>
    public bool running;

    /// <summary>A fall brakes the run from 1 down to 0.</summary>
    private float speedBrake = 1f;

    public float RunSpeed()
    {
        float speed = zSpeed;
        for (int i = 0; i < speedModifiers.Length; i++) speed += speedModifiers[i];
        return Math.Max(0f, speed);
    }

    public void SetSpeedModifier(SpeedModifier modifier, float amount)
    {
        speedModifiers[(int)modifier] = amount;
        ApplySpeed();
    }

    public void ClearSpeedModifier(SpeedModifier modifier) => SetSpeedModifier(modifier, 0f);

    private void ApplySpeed() => splineFollower.followSpeed = running ? RunSpeed() * speedBrake : 0f;

    /// <summary>A fresh run: nothing of an earlier one (a revive) still counts.</summary>
    private void StartSpeed()
    {
        Array.Clear(speedModifiers);
        CancelInvoke(resetBooster!);
        running = true;
        speedBrake = 1f;
        ApplySpeed();
    }

    private void StopSpeed()
    {
        running = false;
        ApplySpeed();
    }

    private void BrakeSpeed(float brake)
    {
        speedBrake = brake;
        ApplySpeed();
    }

    /// <summary>Boosters taken inside one another's window add up, and all end with the last one.</summary>
    public void HandleBooster(float speed, float duration)
    {
        SetSpeedModifier(SpeedModifier.booster, speedModifiers[(int)SpeedModifier.booster] + zSpeed * speed / 100f);
        CancelInvoke(resetBooster!);
        Invoke(resetBooster!, duration);
    }

    private void ResetBooster() => ClearSpeedModifier(SpeedModifier.booster);

    public void HandleFeverMode(bool isFeverMode) =>
        SetSpeedModifier(SpeedModifier.fever, isFeverMode ? zSpeed * GameDesign.Instance!.GetFeverModePlayerSpeed() / 100f : 0f);

    public void HandleSubtractor(bool isEnter) =>
        SetSpeedModifier(SpeedModifier.slowingGate, isEnter ? -zSpeed * (1f - slowingGateFactor) : 0f);
}
