using System.Numerics;

namespace BrawlerRun.Game;

public sealed partial class AfterLevelChoices
{
    /// <summary>A video offer and its refusal; the choice is drawn when the offer shows and kept until it goes.</summary>
    private sealed class Offer(string accept, string refuse)
    {
        private const int maxTakes = 3;
        private bool? take;
        private int takes;

        public void Reset()
        {
            take = null;
            takes = 0;
        }

        /// <summary>True with a press to make: the offer (<paramref name="taken"/>) or its refusal; <paramref name="wouldTake"/> decides an offer newly shown.</summary>
        public bool Next(ScreenButtons buttons, bool wouldTake, out Vector2 at, out bool taken)
        {
            taken = false;
            bool offered = buttons.Find(accept, out var acceptAt);
            bool refusable = buttons.Find(refuse, out var refuseAt);
            at = default;
            if (!offered && !refusable)
            {
                take = null;
                return false;
            }
            if (offered && take == null) take = takes < maxTakes && wouldTake;
            if (offered && take == true)
            {
                takes++;
                if (takes >= maxTakes) take = false;
                at = acceptAt;
                taken = true;
                return true;
            }
            if (take != true && refusable)
            {
                at = refuseAt;
                return true;
            }
            return false;
        }
    }
}
