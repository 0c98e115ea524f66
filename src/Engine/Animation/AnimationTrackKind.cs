namespace BrawlerRun.Engine;

/// <summary>What a track drives on its bone.</summary>
public enum AnimationTrackKind : byte
{
    /// <summary>Local rotation as Euler degrees (Z, X, Y order), on top of the bone's rest rotation.</summary>
    Rotation,

    /// <summary>Local position offset from the bone's rest position (hip bounce, crouch).</summary>
    Position,
}
