namespace BrawlerRun.Game;

/// <summary>What an opened chest of the key chest room holds.</summary>
public enum KeyChestRoomPrizeType
{
    none = 0, gems = 1, bestPrize = 2,
}
