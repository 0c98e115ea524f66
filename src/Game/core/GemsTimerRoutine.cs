using System.Collections;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The seconds since a gem's sound last started, counted from nought one frame at a time: a
/// routine the sound manager starts again for every gem that reaches the counter, so it is one
/// object rewound rather than a new one each time.
/// </summary>
public sealed class GemsTimerRoutine(SoundManager owner) : IEnumerator
{
    private bool started;

    public object? Current => null;

    public bool MoveNext()
    {
        if (started) owner.gemsTimer += Time.deltaTime;
        else
        {
            started = true;
            owner.gemsTimer = 0f;
        }
        return true;
    }

    public void Reset() => started = false;
}
