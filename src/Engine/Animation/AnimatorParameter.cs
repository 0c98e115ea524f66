namespace BrawlerRun.Engine;

/// <summary>A named controller input and the value every animator starts with.</summary>
public readonly struct AnimatorParameter(string name, AnimatorParameterType type, float defaultValue)
{
    public readonly string name = name;
    public readonly AnimatorParameterType type = type;
    public readonly float defaultValue = defaultValue;
}
