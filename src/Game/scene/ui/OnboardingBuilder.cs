using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The onboarding over the start screen: a dark veil on a layer of its own, a glow that sits
/// behind the introduced button, and a caption card across the screen from it. The button
/// itself and its nodding arrow draw on their own layer above the veil.
/// </summary>
public static class OnboardingBuilder
{
    public const string canvasName = "OnboardingCanvas", veilName = "OnboardingVeil", captionName = "OnboardingCaption", arrowName = "OnboardingArrow";
    private static readonly Vector2 captionSize = new(470f, 118f);

    /// <summary>What each step says, in the order the steps are looked for.</summary>
    private static readonly string[] captions = ["START STRONGER!", "POWER UP THE BOSS PUNCH!", "NEW GEAR IN THE SHOP!", "DAILY MISSIONS!"];
    private static readonly string[] hints =
    [
        "Every level starts at a higher level",
        "The beaten boss flies farther",
        "Gloves, caps and effects to wear",
        "Finish them for gems every day",
    ];

    /// <summary>Built after the start screen's buttons and the calendar, which it introduces and waits for.</summary>
    public static OnBoardingManger Build(LevelStartUI startScreen, DailyRewardsUI? calendar)
    {
        var canvas = UiFactory.Canvas(canvasName, OnBoardingManger.sortingOrder);
        var veil = UiFactory.DimOverlay(canvas, veilName, 0.82f);
        veil.fadeDuration = 0.25f;
        var halo = UiFactory.Panel(veil, "Halo", Vector2.Zero, Vector2.Zero, new Vector2(140f, 140f), UiStyle.glow, UiStyle.stripRounding);
        halo.raycastTarget = false;
        halo.outlineWidth = 0f;
        halo.shadow = false;
        halo.gameObject.AddComponent<PulseLook>(l => { l.period = 1.1f; l.swell = 0.12f; });
        var card = UiFactory.Panel(veil, captionName, Vector2.Zero, Vector2.Zero, captionSize, UiStyle.card, UiStyle.cardRounding * 2f);
        card.raycastTarget = false;
        card.outlineColor = UiStyle.gold;
        card.outlineWidth = 4f;
        card.gameObject.AddComponent<PopIn>();
        var title = UiFactory.Label(card, "Title", "", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(440f, 50f), 40f, UiStyle.gold);
        var hint = UiFactory.Label(card, "Hint", "", new Vector2(0.5f, 1f), new Vector2(0f, -32f), new Vector2(440f, 34f), 26f, Color.white);
        var menu = startScreen.canvas;
        return canvas.gameObject.AddComponent<OnBoardingManger>(m =>
        {
            m.onboardingImage = veil.GetComponent<Image>()!;
            m.upgradeButtonsFrame = menu.transform.Find(StartMenuBuilder.frameName)?.GetComponent<Image>();
            m.upgradeLevelButton = menu.GetComponentInChildren<UpgradePlayerLevelButton>(includeInactive: true);
            m.upgradeBossFightButton = menu.GetComponentInChildren<UpgradeBossFightButton>(includeInactive: true);
            m.shopButton = menu.GetComponentInChildren<ShopButton>(includeInactive: true);
            m.missionsButton = menu.GetComponentInChildren<MissionsButton>(includeInactive: true);
            m.dailyRewardsUI = calendar;
            m.halo = halo.rectTransform;
            m.captionCard = card.rectTransform;
            m.caption = title;
            m.hint = hint;
            m.captions = captions;
            m.hints = hints;
        });
    }

    /// <summary>
    /// A button's onboarding arrow beside it, pointing at it and nodding towards it; hidden
    /// until the onboarding shows it. <paramref name="towards"/> is the way it points (y down).
    /// </summary>
    public static GameObject Arrow(Component button, Vector2 anchor, Vector2 position, Vector2 towards)
    {
        var holder = UiFactory.Rect(button, arrowName, anchor, position, new Vector2(76f, 76f));
        holder.gameObject.AddComponent<OnboardingArrow>(a => a.towards = towards);
        var icon = UiFactory.Icon(holder, "upgrade", new Vector2(0.5f, 0.5f), Vector2.Zero, 76f);
        // The icon points up; turned counter-clockwise by the angle from up to the way it must point.
        float turn = MathF.Atan2(-towards.X, -towards.Y);
        icon.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn);
        holder.gameObject.SetActive(false);
        return holder.gameObject;
    }
}
