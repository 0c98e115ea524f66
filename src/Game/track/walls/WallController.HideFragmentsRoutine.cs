using BrawlerRun.Engine;

namespace BrawlerRun.Game;

public partial class WallController
{
    /// <summary>
    /// The broken fragments lie a while, then shrink to nothing and are switched off: one
    /// routine for every fragment, as they were all thrown at once.
    /// </summary>
    private sealed class HideFragmentsRoutine(WallController wall) : ReusableRoutine
    {
        private float elapsed;

        protected override bool Next()
        {
            switch (step)
            {
                case 0:
                    step = 1;
                    Current = wall.hideWait;
                    return true;
                case 1:
                    step = 2;
                    wall.HoldFragments();
                    elapsed = 0f;
                    return Shrink();
                default:
                    elapsed += Time.deltaTime;
                    return Shrink();
            }
        }

        private bool Shrink()
        {
            if (elapsed < wall.hideFragDuration)
            {
                wall.ShrinkFragments(Math.Clamp(elapsed / wall.hideFragDuration, 0f, 1f));
                Current = null;
                return true;
            }
            for (int i = 0; i < wall.rbs.Count; i++) wall.rbs[i].gameObject.SetActive(false);
            return false;
        }
    }
}
