/*
 * Waits out the level-up's delay, then holds the owner's slow motion between Begin and End for the
 * owner's slow-motion time.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

public sealed partial class PlayerVfx
{
    /// <summary>After the level-up's delay, a split second of slow motion timed in real seconds.</summary>
    public sealed class SlowMoRoutine(PlayerVfx owner) : ReusableRoutine
    {
        protected override bool Next()
        {
            switch (step++)
            {
                case 0:
                    // Read before the wait, so switching the flag off during the delay does not
                    // cancel this run.
                    if (!owner.killEnemySlowMoEnabled) return false;
                    Current = owner.Delay();
                    return true;
                case 1:
                    owner.slowmo.Begin(owner.killEnemySlowmoAmount);
                    // A wait in game time would stretch with the slowed clock.
                    Current = owner.SlowmoTime();
                    return true;
                default:
                    owner.slowmo.End();
                    return false;
            }
        }
    }
}
