/*
 * Passes six arguments to each listed handler, synchronously.
 */
namespace BrawlerRun.Game;

/// <summary>A hub event whose handlers take 6 arguments.</summary>
public sealed class GameEvent<T1, T2, T3, T4, T5, T6>(string name) : GameEventList<Action<T1, T2, T3, T4, T5, T6>>(name)
{
    public void Invoke(T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6)
    {
        var snapshot = entries;
        // Handlers run in the order added; one that throws stops the rest.
        for (int i = 0; i < snapshot.Length; i++) snapshot[i].handler(a1, a2, a3, a4, a5, a6);
    }
}
