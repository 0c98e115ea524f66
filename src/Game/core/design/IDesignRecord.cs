namespace BrawlerRun.Game;

/// <summary>A design record with its own file. Check refuses values the design rules cannot work with.</summary>
public interface IDesignRecord
{
    /// <summary>Throws a <see cref="ContentException"/> naming <paramref name="file"/> and the field.</summary>
    void Check(string file);
}
