namespace BrawlerRun.Game;

/// <summary>One item of the shop catalogue.</summary>
public sealed class ApparelConfig
{
    /// <summary>Gems; 0 means not for sale (a gift from other features).</summary>
    public int price;

    public string lockedSprite = "";
    public string unlockedSprite = "";

    /// <summary>Weight of this item in the random unlock.</summary>
    public int unlockProbability;
}
