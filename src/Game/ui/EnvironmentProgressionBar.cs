using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>Ten level slots towards the next environment, with bonus marks at the fifth and tenth; every tenth level unlocks the next one.</summary>
public sealed partial class EnvironmentProgressionBar : Behaviour
{
    public const int slots = 10;

    public Image currentEnvImage = null!;
    public Image nextEnvImage = null!;
    public List<GameObject> levelsFilledImage = new(slots);
    /// <summary>The environments' pictures, in <see cref="Environment"/> order.</summary>
    public List<EnvironmentPicture> enviromentsSprites = new();
    public Image? envUnlockedPanelImage;
    public Text? envUnlockePanelLabel;
    public List<string> envLabels = new();
    public List<GameObject> bonusGemsImages = new(2);
    public List<GameObject> bonusCheckmarkImages = new(2);
    public int newUnlockedEnviromentIndex;

    private int markToShow;
    private Action? showMark;

    protected override void Awake()
    {
        showMark = ShowPendingMark;
        if (LevelProgressionBar.ProgressionBarsHidden()) { gameObject.SetActive(false); return; }
        int c = SaveLoadManager.Instance!.playerData.currentLevel;
        int e = c / slots;
        int n = enviromentsSprites.Count;
        enviromentsSprites[e % n].ApplyTo(currentEnvImage);
        newUnlockedEnviromentIndex = (e + 1) % n;
        enviromentsSprites[newUnlockedEnviromentIndex].ApplyTo(nextEnvImage);
        for (int i = 0; i < c % slots; i++) ShowMark(i);
    }

    /// <summary>Marks the level just completed; true when it unlocked the next environment (the caller shows the panel).</summary>
    public bool AnimateProgressionBar(int currentLevel)
    {
        if (!gameObject.activeInHierarchy) return false;
        markToShow = currentLevel % slots;
        Invoke(showMark!, 0.2f);
        var data = SaveLoadManager.Instance!.playerData;
        data.environmentsUnlocked ??= new List<Environment>();
        var next = (Environment)newUnlockedEnviromentIndex;
        if ((currentLevel + 1) % slots != 0 || data.environmentsUnlocked.Contains(next)) return false;
        data.environmentsUnlocked.Add(next);
        if (envUnlockedPanelImage != null) enviromentsSprites[newUnlockedEnviromentIndex].ApplyTo(envUnlockedPanelImage);
        if (envUnlockePanelLabel != null) envUnlockePanelLabel.text = envLabels[newUnlockedEnviromentIndex];
        return true;
    }

    private void ShowPendingMark() => ShowMark(markToShow);

    /// <summary>A passed fifth or tenth slot trades its bonus gem for a checkmark.</summary>
    private void ShowMark(int slot)
    {
        levelsFilledImage[slot].SetActive(true);
        int bonus = slot == 4 ? 0 : slot == 9 ? 1 : -1;
        if (bonus < 0) return;
        bonusGemsImages[bonus].SetActive(false);
        bonusCheckmarkImages[bonus].SetActive(true);
    }
}
