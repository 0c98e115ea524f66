/*
 * Shows one level change over the player's head: an optional wait, a pooled text for the owner's
 * textTime, then the text's return to its pool. For sets the amount before the routine is started.
 * Next walks the steps and calls Show from step 0 or, after the delay, step 1.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

public sealed partial class PlayerVfx
{
    /// <summary>"+n" or "-n" from the pool over the head for a second, after the level-up's delay when asked.</summary>
    public sealed class LevelTextRoutine(PlayerVfx owner) : ReusableRoutine
    {
        private int levelAmount;
        private bool delayed;
        private ObjectPooler? pooler;
        private ObjectPooler.PoolType type;
        private GameObject? text;

        public LevelTextRoutine For(int amount, bool afterDelay)
        {
            Rewind();
            levelAmount = amount;
            delayed = afterDelay;
            pooler = null;
            text = null;
            return this;
        }

        protected override bool Next()
        {
            switch (step++)
            {
                case 0:
                    if (!delayed) return Show();
                    Current = owner.Delay();
                    return true;
                case 1 when delayed:
                    return Show();
                default:
                    text!.SetActive(false);
                    // The type kept by Show leads the text back to the pool it was taken from.
                    text.transform.SetParent(pooler!.GetPoolParent(type), false);
                    pooler = null;
                    text = null;
                    return false;
            }
        }

        private bool Show()
        {
            // Undelayed, the switch has moved step from 0 to 1 and this makes it 2, so the next
            // call puts the text away; delayed, step is already 2.
            if (!delayed) step++; // the step after the delay is this one
            pooler = ObjectPooler.Instance;
            var frames = owner.textLevelController;
            // Ends the routine before a text is taken, so the put-away step is not reached with a
            // null text.
            if (pooler == null || frames == null) return false;
            // A change of 0 takes the decreased text and reads "0".
            type = levelAmount > 0 ? ObjectPooler.PoolType.increasedLevelText : ObjectPooler.PoolType.decreasedLevelText;
            text = pooler.GetPooledObject(type);
            text.transform.SetParent(frames.transform, false);
            text.transform.localScale = Vector3.One;
            text.transform.position = frames.GetTopPlaceholderPosition(true);
            var label = text.GetComponent<TextMesh>();
            if (label != null) label.text = LevelText(levelAmount);
            text.SetActive(true);
            frames.animator?.SetTrigger("pulse");
            Current = owner.textTime;
            return true;
        }
    }
}
