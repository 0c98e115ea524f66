namespace BrawlerRun.Game;

/// <summary>What a jump needs of the ramp that throws the character: where it lands and the arc's shape on the way.</summary>
public interface IJumpController
{
    /// <summary>The track percent where the jump ends.</summary>
    double GetEndPosition();

    /// <summary>The height above the track at a track percent.</summary>
    float EvaluateJumpHigh(double percent);

    /// <summary>Progress through the jump at a track percent: 0 at its start, 1 at its end.</summary>
    float EvaluateJumpPositionNormalized(double percent);
}
