namespace BrawlerRun.Game;

public sealed partial class KeyChestRoomUI
{
    /// <summary>What one opened chest holds: gems, or the best prize (an item, or the design's top gem amount).</summary>
    public sealed class KeyChestRoomPrize
    {
        public KeyChestRoomPrizeType type;
        /// <summary>Gems, for the gems type (and for a best prize that is a gem amount).</summary>
        public int amount;
        /// <summary>The item, for a best prize that is one.</summary>
        public Apparel bestPrize;
    }
}
