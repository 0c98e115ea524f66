using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Footsteps and punches called by a character's animations; only the player's body makes them.</summary>
public sealed class CharacterSound : Behaviour
{
    public bool isPlayer;

    protected override void Awake() => isPlayer = GetComponentInParent<PlayerController>() != null;

    public void PlayStepSound()
    {
        if (isPlayer) SoundManager.Instance?.PlaySound(SoundType.WalkStep);
    }

    public void PlayPunchSound()
    {
        if (isPlayer) SoundManager.Instance?.PlaySound(SoundType.Punch);
    }
}
