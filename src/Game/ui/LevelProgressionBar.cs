using System.Collections;
using System.Globalization;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Five level slots with a fill bar: where the player stands in the current run of five levels.</summary>
public sealed class LevelProgressionBar : Behaviour
{
    public const int slots = 5;
    public const float fillPerLevel = 0.25f;

    public Image progressionBarFill = null!;
    public List<Text> levelsText = new(slots);
    public List<GameObject> levelsFill = new(slots);
    private Action<float>? setFill;

    protected override void Awake()
    {
        setFill = SetFill;
        if (ProgressionBarsHidden()) { gameObject.SetActive(false); return; }
        int c = SaveLoadManager.Instance!.playerData.currentLevel;
        int first = c / slots * slots;
        for (int i = 0; i < slots; i++)
        {
            levelsText[i].text = (first + i + 1).ToString(CultureInfo.InvariantCulture);
            levelsFill[i].SetActive(first + i < c);
        }
        progressionBarFill.fillAmount = c % slots * fillPerLevel;
    }

    /// <summary>Marks the level just completed and fills on to it.</summary>
    public void AnimateProgressionBar(int lev)
    {
        if (!gameObject.activeInHierarchy) return;
        StartPooledCoroutine(Animate(lev));
    }

    private IEnumerator Animate(int lev)
    {
        yield return WaitForSeconds.Of(0.2f);
        levelsFill[lev % slots].SetActive(true);
        yield return WaitForSeconds.Of(0.1f);
        float from = progressionBarFill.fillAmount;
        Tween.Value(from, from + fillPerLevel, 0.5f, setFill ??= SetFill).SetEase(Ease.Linear).SetTarget(this);
    }

    private void SetFill(float fill) => progressionBarFill.fillAmount = fill;

    /// <summary>God mode with the interface off, or a VIP level, shows neither bar.</summary>
    internal static bool ProgressionBarsHidden() => Hud.UiSwitchedOff() || SaveLoadManager.isVipLevel;
}
