namespace BrawlerRun.Engine;

public enum AnimatorParameterType : byte
{
    Float,
    Bool,

    /// <summary>A bool that stays set until a transition uses it.</summary>
    Trigger,
}
