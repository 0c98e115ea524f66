using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>The in-level overlay: progress bar with markers, and the boss fight's bar, timer, hint and attack numbers.</summary>
public sealed class Hud : Behaviour
{
    public static Hud? instance;

    protected override void Awake()
    {
        if (Alive(instance) && instance != this) { Destroy(gameObject); return; }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void EnableBossFight(int playerAttack) { }

    public void UpdateFightBar(float fill, int bossHp) { }

    public void UpdateTimer(float timerVal) { }

    public void ShowPlayerAttackText() { }
}
