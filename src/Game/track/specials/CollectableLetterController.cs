using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// A letter of the daily word. Taking it only promises the letter: it is saved when the level
/// is completed, and a failed run, which reloads the scene, loses it.
/// </summary>
public sealed class CollectableLetterController : Rotator, IHurtboxResponder, IAttractable
{
    public Routine? getAttractedCo;

    public void GetHittedBy(Transform transform, string mechanicId)
    {
        if (PickupContact.PlayerOf(transform) == null || !PickupContact.Available(this)) return;
        StopCoroutine(getAttractedCo);
        gameObject.SetActive(false);
        GameEvents.OnLevelCompleted.Add(this, SaveTheLetter);
        HapticFeedback.Impact(ImpactFeedback.Light);
        SoundManager.Instance?.PlaySound(SoundType.Key);
        GameEvents.OnDailyCharReached.Invoke();
    }

    public void SaveTheLetter(int lev, int mon)
    {
        GameEvents.OnLevelCompleted.Remove(this, SaveTheLetter);
        SaveLoadManager.Instance?.IncreaseDailyMissionLetterCounter();
    }

    public void GetAttracted(Transform target)
    {
        if (getAttractedCo != null || !isActiveAndEnabled) return;
        getAttractedCo = StartCoroutine(Attraction.GetAttractedCo(transform, target));
    }

    public void TriggerExit() { }

    public int GetLevelValue() => 0;

    public string GetMechanicId() => "";
}
