using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Desktop;

/// <summary>One change gathered between frames: the pointer's button at a place, or a key, down or up.</summary>
public readonly struct InputChange(bool isPointer, Key key, bool down, Vector2 at)
{
    public readonly bool isPointer = isPointer;
    public readonly Key key = key;
    public readonly bool down = down;
    public readonly Vector2 at = at;
}
