namespace BrawlerRun.Engine;

/// <summary>A single-dimensional array whose items are objects of one class (or null).</summary>
public sealed class NrbfClassArray
{
    public readonly NrbfMemberType itemType;
    public readonly NrbfClass?[] items;

    public NrbfClassArray(NrbfMemberType itemType, NrbfClass?[] items)
    {
        if (itemType.binaryType is not (NrbfBinaryType.SystemClass or NrbfBinaryType.Class))
            throw new ArgumentException("class arrays hold system classes or classes", nameof(itemType));
        this.itemType = itemType;
        this.items = items;
    }
}
