using System.Collections;
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The shared prize display: over a full-screen colour the gems fly to the counter first, then
/// each item springs up in turn, apparel before power-ups, and the display hides when all were shown.
/// </summary>
public sealed class PrizesSpawner : Behaviour
{
    public static PrizesSpawner? Instance;

    public Image backgroundColor = null!;
    public Image prizeImage = null!;
    public RectTransform prizeContainer = null!;
    /// <summary>The display's own canvas, shown and hidden as a whole.</summary>
    public GameObject screen = null!;
    public bool allGemsSpawned;

    public const float popTime = 0.5f, holdTime = 1f, shrinkTime = 0.2f, gapTime = 0.2f;
    private static readonly WaitForSeconds popAndHold = new(popTime + holdTime);
    private static readonly WaitForSeconds shrinkAndGap = new(shrinkTime + gapTime);

    private Routine? showing;

    protected override void Awake()
    {
        if (!Singleton.Claim(ref Instance, this)) return;
        screen.SetActive(false);
    }

    protected override void OnDestroy() => Singleton.Release(ref Instance, this);

    public bool isShowing => screen.activeSelf;

    /// <summary>
    /// Shows the prizes; pass null for an empty list. Gems are credited here unless
    /// <paramref name="gemsAlreadyPaid"/> (a purchase pays them with its grant, before this shows them).
    /// </summary>
    public void SpawnPrizes(Color background, int gems, Apparel[]? apparels, PowerupType[]? powerups, bool gemsAlreadyPaid = false)
    {
        backgroundColor.color = background;
        prizeContainer.localScale = Vector3.Zero;
        screen.SetActive(true);
        if (showing != null) StopCoroutine(showing);
        showing = StartCoroutine(ShowPrizes(gems, apparels ?? [], powerups ?? [], gemsAlreadyPaid));
    }

    private IEnumerator ShowPrizes(int gems, Apparel[] apparels, PowerupType[] powerups, bool gemsAlreadyPaid)
    {
        allGemsSpawned = true;
        var money = MoneyUI.instance;
        if (gems != 0 && money != null)
        {
            allGemsSpawned = false;
            GameEvents.OnGemsCollectedAnimationCompleted.Add(this, AllGemsSpawned);
            var centre = new Vector3(Screen.width * 0.5f, Screen.height * 0.5f, 0f);
            if (gemsAlreadyPaid) money.PlayPaidGemsAnimation(gems, centre, true);
            else money.PlayGemsMultipliedAnimation(gems, centre, true);
        }
        else if (gems != 0 && !gemsAlreadyPaid) SaveLoadManager.Instance!.playerData.UpdateCurrentMoney(gems);
        while (!allGemsSpawned) yield return null;
        var design = GameDesign.Instance!;
        foreach (var item in apparels)
            if (design.shopScriptableObject.apparels.TryGetValue(item, out var config)) yield return ShowOne(config.unlockedSprite);
        foreach (var p in powerups)
            if (design.powerupsScriptableObject.powerups.TryGetValue(p, out var config)) yield return ShowOne(config.sprite);
        showing = null;
        screen.SetActive(false);
    }

    private IEnumerator ShowOne(string sprite)
    {
        prizeContainer.localScale = Vector3.Zero;
        prizeImage.sprite = sprite;
        Tween.Scale(prizeContainer.transform, Vector3.One, popTime).SetEase(Ease.OutElastic);
        yield return popAndHold;
        Tween.Scale(prizeContainer.transform, Vector3.Zero, shrinkTime);
        yield return shrinkAndGap;
    }

    public void AllGemsSpawned()
    {
        GameEvents.OnGemsCollectedAnimationCompleted.Remove(this, AllGemsSpawned);
        allGemsSpawned = true;
    }
}
