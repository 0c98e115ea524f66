using System.Globalization;

namespace BrawlerRun.Game;

/// <summary>One autoplayed level: which, how it ended, where, what it earned, the screens it went through after the run and the onboarding steps before it.</summary>
public readonly record struct LevelOutcome(
    int index, string name, bool vip, LevelResult result, string endedAt, int levelReached, FinalGameType? bossForm, int gems, int frames, bool diedOnTheWay, string screens = "-",
    string onboarding = "-")
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"level {index,3} {(vip ? name + " VIP" : name),-10} {result,-6} at {endedAt,-12} level reached {levelReached,4}  finale {Form(bossForm),-9} gems {gems,4}  frames {frames,5}  screens: {screens,-20}  onboarding: {onboarding}");

    private static string Form(FinalGameType? form) => form switch
    {
        FinalGameType.NormalBossFightInput => "tap fight",
        FinalGameType.WallsNoInput => "walls",
        _ => "none",
    };
}
