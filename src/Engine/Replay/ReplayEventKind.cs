namespace BrawlerRun.Engine;

/// <summary>What one record of a replay file holds; the byte that starts it.</summary>
public enum ReplayEventKind : byte
{
    /// <summary>The frame ran: its real delta and the state digest after it.</summary>
    frame = 0,
    pointer = 1,
    key = 2,
    /// <summary>The host lost or regained focus.</summary>
    pause = 3,
    /// <summary>The drawing surface took a new size.</summary>
    screen = 4,
    /// <summary>The wheel turned by some notches.</summary>
    scroll = 5,
    /// <summary>The trailer: the frame count and the checksum.</summary>
    end = 0xFF,
}
