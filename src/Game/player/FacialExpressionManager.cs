using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The face on a character's head: one expression shows at a time. The state machine shows
/// the hit face when the character is beaten or stunned; enemies show fear or anger.
/// </summary>
public sealed class FacialExpressionManager : Behaviour
{
    public GameObject? cry;
    public GameObject? hitted1;
    public GameObject? fear;
    public GameObject? hitted2;
    public GameObject? angry1;
    public GameObject? angry2;

    /// <summary>A winner's grin.</summary>
    public GameObject? happy;

    /// <summary>The burning stare of fever mode.</summary>
    public GameObject? fever;

    private const float hitResetDelay = 0.5f;

    private readonly Action resetHittedFace;

    public FacialExpressionManager() => resetHittedFace = ResetHittedFace;

    /// <summary>One of the two hit faces; with <paramref name="resetAfterDelay"/>, back to anger half a second later.</summary>
    public void SetHittedFace(bool resetAfterDelay)
    {
        CancelInvoke(resetHittedFace);
        Show(Rng.Range(0, 2) == 0 ? hitted1 : hitted2);
        if (resetAfterDelay) Invoke(resetHittedFace, hitResetDelay);
    }

    public void ResetHittedFace() => SetAngryFace();

    public void SetAngryFace() => Show(Rng.Range(0, 2) == 0 ? angry1 : angry2);

    public void SetFearFace() => Show(Rng.Range(0, 2) == 0 ? fear : cry);

    public void SetHappyFace() => Show(happy);

    public void SetFeverFace() => Show(fever);

    public void DisableAllExpressions()
    {
        SetActive(cry, false);
        SetActive(hitted1, false);
        SetActive(fear, false);
        SetActive(hitted2, false);
        SetActive(angry1, false);
        SetActive(angry2, false);
        SetActive(happy, false);
        SetActive(fever, false);
    }

    private void Show(GameObject? face)
    {
        DisableAllExpressions();
        SetActive(face, true);
    }

    private static void SetActive(GameObject? face, bool active) => face?.SetActive(active);
}
