namespace BrawlerRun.Game;

/// <summary>A hub event whose handlers take 0 arguments.</summary>
public sealed class GameEvent(string name) : GameEventList<Action>(name)
{
    public void Invoke()
    {
        var snapshot = entries;
        for (int i = 0; i < snapshot.Length; i++) snapshot[i].handler();
    }
}
