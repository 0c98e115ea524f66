namespace BrawlerRun.Game;

public enum SoundType
{
    Punch = 0, Gems = 1, Gloves = 2, Fireworks = 3, Die = 4, WallHit = 5, LevelUp = 6, Fever = 7, UpgradeButton = 8,
    WalkStep = 9, Key = 10, Jump = 11, GoldGloves = 12, UIGemsSpawn = 13, UIGemsGone = 14, EndLevelParallelSound = 15,
    Boost = 16, Chest = 17, PunchWall = 18, UIEndLevel = 19, UIFireworks = 20,
    /// <summary>A tap on something that cannot be had now: a short low buzz.</summary>
    Refused = 21,
}
