namespace BrawlerRun.Game;

public sealed class Mission
{
    /// <summary>Every "0" in it is replaced by the target when shown.</summary>
    public string label = "";

    /// <summary>Target per slot: element k when the mission sits in slot k.</summary>
    public int[] amountsToReach = [];
}
