/*
 * Carries one gem's state from launch to landing, so MoneyUI can hand prebuilt callbacks to its
 * timers and tweens. MoneyUI fills a free instance through Paid or Pickup and releases it once the
 * gem has landed.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

public sealed partial class MoneyUI
{
    /// <summary>One gem image on its way to the counter; reused once it lands, with its callbacks made once.</summary>
    public sealed class FlyingGem
    {
        /// <summary>
        /// Null marks the flight as free, which is what FreeFlight looks for.
        /// </summary>
        public RectTransform? gem;
        public int counterValue;
        public bool isLast;
        public bool isPickup;
        public readonly Action launch;
        public readonly Action land;

        public FlyingGem(MoneyUI owner)
        {
            launch = () => owner.MoveGem(this);
            // isPickup is read at landing, so one callback serves both kinds of gem.
            land = () => { if (isPickup) owner.PickupGemLanded(this); else owner.PaidGemLanded(this); };
        }

        public void Paid(RectTransform gem, int counterValue, bool isLast)
        {
            this.gem = gem;
            this.counterValue = counterValue;
            this.isLast = isLast;
            isPickup = false;
        }

        public void Pickup(RectTransform gem)
        {
            this.gem = gem;
            isPickup = true;
            isLast = false;
        }

        public void Release() => gem = null;
    }
}
