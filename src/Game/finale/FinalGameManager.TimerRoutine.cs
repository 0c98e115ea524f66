using BrawlerRun.Engine;

namespace BrawlerRun.Game;

public sealed partial class FinalGameManager
{
    /// <summary>The fight's clock from the first tap: the bar runs down, and at its end the fight is lost.</summary>
    private sealed class TimerRoutine(FinalGameManager fight) : ReusableRoutine
    {
        protected override bool Next()
        {
            if (step == 0)
            {
                step = 1;
                fight.bossFightElapsedTime = 0f;
            }
            if (fight.bossFightElapsedTime < fight.timerLength)
            {
                fight.hudController?.UpdateTimer(1f - fight.bossFightElapsedTime / fight.timerLength);
                fight.bossFightElapsedTime += Time.deltaTime;
                Current = null;
                return true;
            }
            fight.hudController?.UpdateTimer(0f);
            fight.MakeFinalActions(false);
            return false;
        }
    }
}
