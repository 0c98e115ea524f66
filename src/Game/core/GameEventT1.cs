namespace BrawlerRun.Game;

/// <summary>A hub event whose handlers take 1 argument.</summary>
public sealed class GameEvent<T1>(string name) : GameEventList<Action<T1>>(name)
{
    public void Invoke(T1 a1)
    {
        var snapshot = entries;
        for (int i = 0; i < snapshot.Length; i++) snapshot[i].handler(a1);
    }
}
