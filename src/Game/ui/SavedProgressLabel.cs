using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The start overlay: the level about to be played and the saved gems and keys, so a player
/// sees the save was read; the how-to-play hint pulses until the first tap.
/// </summary>
public sealed class SavedProgressLabel : Behaviour
{
    public Text levelText = null!;
    public Text gemsText = null!;
    public Text keysText = null!;
    public Text hint = null!;

    protected override void Awake()
    {
        GameEvents.OnGemsCounterUpdated.Add(this, Refresh);
        GameEvents.OnLevelStarted.Add(this, HandleLevelStarted);
    }

    protected override void OnDestroy()
    {
        GameEvents.OnGemsCounterUpdated.Remove(this, Refresh);
        GameEvents.OnLevelStarted.Remove(this, HandleLevelStarted);
    }

    protected override void Start() => Refresh();

    protected override void Update()
    {
        if (!hint.gameObject.activeSelf) return;
        float pulse = 1f + 0.06f * MathF.Sin(Time.unscaledTime * 5f);
        hint.transform.localScale = new System.Numerics.Vector3(pulse, pulse, 1f);
    }

    private void HandleLevelStarted(int level)
    {
        hint.gameObject.SetActive(false);
        levelText.gameObject.SetActive(false);
    }

    private void Refresh()
    {
        var data = SaveLoadManager.Instance?.playerData;
        if (data == null) return;
        levelText.text = SaveLoadManager.isVipLevel ? "VIP LEVEL" : data.currentLevel == 0 ? "TUTORIAL" : $"LEVEL {data.currentLevel}";
        gemsText.text = data.currentMoney.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        keysText.text = $"{data.currentKeys}/3";
    }
}
