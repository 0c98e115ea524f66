using System.Numerics;

namespace BrawlerRun.Engine;

/// <summary>One paper piece: where it is in its confetti's rect (canvas units from the rect's top-left), how it moves, turns and flips.</summary>
public struct ConfettiPiece
{
    public Vector2 position;
    public Vector2 velocity;
    public Vector2 size;
    /// <summary>Degrees, clockwise on screen.</summary>
    public float rotation;
    public float spin;
    /// <summary>The paper's tumble: the drawn width is size.x times |cos(flip)|.</summary>
    public float flip;
    public float flipSpeed;
    public float swayPhase;
    public Color color;
}
