/*
 * Holds one level-up's new body scale through the owner's delay, then sets the muscles and spine
 * to the matching growth in a single step.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

public sealed partial class PlayerMuscleScaler
{
    /// <summary>After the level-up's delay, the muscles take the new body scale's growth.</summary>
    public sealed class GrowRoutine(PlayerMuscleScaler owner) : ReusableRoutine
    {
        private float newScale;

        public GrowRoutine For(float scale)
        {
            Rewind();
            newScale = scale;
            return this;
        }

        protected override bool Next()
        {
            if (step++ == 0)
            {
                Current = owner.delay;
                return true;
            }
            // With a size range of 1 to 2, a scale of 1.25 gives a growth of 0.5.
            owner.ApplyGrowth(owner.Growth(newScale));
            return false;
        }
    }
}
