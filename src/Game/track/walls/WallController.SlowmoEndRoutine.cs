/*
 * Waits, then raises the wall's time scale to 1 frame by frame, giving up once the static
 * slowmoWall is no longer this wall. The pooled routine needs After before each run, to rewind it
 * and set the delay.
 */
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

public partial class WallController
{
    /// <summary>
    /// After a wait in real time, eases this wall's slow motion back to normal speed, unless a
    /// later wall has taken the slow motion over.
    /// </summary>
    private sealed class SlowmoEndRoutine(WallController wall) : ReusableRoutine
    {
        private float delay, duration, start, elapsed;

        public SlowmoEndRoutine After(float seconds)
        {
            Rewind();
            delay = seconds;
            return this;
        }

        protected override bool Next()
        {
            switch (step)
            {
                case 0:
                    step = 1;
                    Current = WaitForSecondsRealtime.Of(delay);
                    return true;
                case 1:
                    step = 2;
                    duration = GameDesign.Instance!.GetLastWallSlowmoDeactivationSmoothTime();
                    // Read after the wait, so the ease begins from the scale then in effect.
                    start = wall.slowmo!.scale;
                    elapsed = 0f;
                    return Ease();
                default:
                    elapsed += Time.unscaledDeltaTime;
                    return Ease();
            }
        }

        /// <summary>
        /// From scale 0.2, halfway through the duration gives 0.2 + 0.8 * 0.5 = 0.6. A duration of
        /// 0 skips the division and ends at once.
        /// </summary>
        private bool Ease()
        {
            if (slowmoWall != wall) return false;
            if (elapsed < duration)
            {
                wall.slowmo!.Begin(start + (1f - start) * elapsed / duration);
                Current = null;
                return true;
            }
            wall.slowmo!.End();
            slowmoWall = null;
            return false;
        }
    }
}
