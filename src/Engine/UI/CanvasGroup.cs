namespace BrawlerRun.Engine;

/// <summary>
/// Settings for a whole subtree of the interface: <see cref="alpha"/> multiplies the colour
/// of every graphic below it (nested groups multiply), <see cref="interactable"/> off stops
/// every button below it from pressing, and <see cref="blocksRaycasts"/> off lets the
/// pointer through every graphic below it.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
}
