using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The gems-multiplier minigame over the lower half of the level-completed screen: a card with a
/// fan of five coloured zones and their multipliers, the swinging arrow on its hub, the video
/// button with the amount under the arrow, and the quiet plain claim under it.
/// </summary>
public static class GemsMultiplierMinigameBuilder
{
    public const string canvasName = "GemsMultiplierMinigame";

    /// <summary>The canvas stays on; this holds the whole screen and is what shows and hides.</summary>
    public const string containerName = "MinigameContainer";
    public const string videoButtonName = "MultiplierVideoButton";
    public const string claimButtonName = "ClaimGemsButton";
    /// <summary>Over the level-completed screen (30), under the confetti (32).</summary>
    public const int sortingOrder = 31;

    /// <summary>The zones' multipliers, far left to far right: the best in the middle.</summary>
    private static readonly int[] multipliers = [2, 3, 5, 3, 2];
    private const float sweepSeconds = 0.9f;

    /// <summary>Each zone's edges in arrow degrees (positive to the left); the outer ones reach a little past the arrow's swing.</summary>
    private static readonly (float from, float to)[] zoneEdges = [(37f, 70f), (15f, 37f), (-15f, 15f), (-37f, -15f), (-70f, -37f)];
    private static readonly Color[] zoneColours = [UiStyle.sky, UiStyle.green, UiStyle.gold, UiStyle.green, UiStyle.sky];
    private static readonly Color adRed = new(0.92f, 0.2f, 0.25f);

    private const float cardTop = 536f, cardHeight = 336f;
    private const float radius = 150f, innerRadius = 50f, rim = 5f;
    /// <summary>The hub in the card, from its top-left.</summary>
    private static readonly Vector2 hub = new(250f, 162f);

    public static GemsMultiplierMinigame Build()
    {
        var canvas = UiFactory.Canvas(canvasName, sortingOrder);
        var container = UiFactory.Stretched(canvas, containerName);
        var card = UiFactory.Card(container, "MinigameCard", Vector2.Zero, new Vector2(500f, cardHeight));
        card.rectTransform.SetAnchor(new Vector2(0.5f, 0f));
        card.rectTransform.anchoredPosition = new Vector2(0f, cardTop + cardHeight * 0.5f);
        card.color = UiStyle.card.WithAlpha(1f); // the progress bars under it must not show through
        var dial = UiFactory.Rect(card, "Dial", Vector2.Zero, hub, Vector2.Zero);
        Fan(dial);
        var arrow = Arrow(dial);
        var texts = MultiplierTexts(dial); // over the arrow, so it never hides a zone's value
        Hub(dial);
        var video = UiFactory.Button(card, videoButtonName, GemsMultiplierMinigame.claimPrefix + "0", new Vector2(0.5f, 0f), new Vector2(0f, hub.Y + 66f), new Vector2(300f, 80f), UiStyle.green, icon: "video", popIn: true);
        AdTag(video);
        var claim = UiFactory.Button(card, claimButtonName, "0", new Vector2(0.5f, 0f), new Vector2(0f, hub.Y + 140f), new Vector2(190f, 54f), UiStyle.grey, icon: "gem");
        var minigame = canvas.gameObject.AddComponent<GemsMultiplierMinigame>(m =>
        {
            m.arrowLerpDuration = sweepSeconds;
            m.multipliersValues = [.. multipliers];
            m.minigameContainer = container.gameObject;
            m.arrowContainer = arrow;
            m.multipliersTextContainer = texts;
            m.rvButton = video.gameObject;
            m.rewardedVideoButtonText = video.GetComponentInChildren<Text>();
            m.claimGemsButton = claim.gameObject;
            m.claimButtonText = claim.GetComponentInChildren<Text>();
        });
        video.onClick.AddListener(minigame.ShowRV);
        claim.onClick.AddListener(minigame.ClaimGemsButton);
        return minigame;
    }

    /// <summary>An ink fan a rim wider than the zones, the five zones on it, and the card's colour over the middle, leaving a band.</summary>
    private static void Fan(RectTransform dial)
    {
        var (first, last) = (zoneEdges[0].to, zoneEdges[^1].from);
        float rimDegrees = 2f;
        Pie(dial, "Rim", radius + rim, first + rimDegrees, last - rimDegrees, UiStyle.ink);
        for (int i = 0; i < zoneEdges.Length; i++)
            Pie(dial, "Zone" + i, radius, zoneEdges[i].to, zoneEdges[i].from, zoneColours[i]);
        for (int i = 1; i < zoneEdges.Length; i++) Spoke(dial, zoneEdges[i].to);
        Pie(dial, "Inner", innerRadius + rim, first + rimDegrees, last - rimDegrees, UiStyle.ink);
        Pie(dial, "InnerFace", innerRadius, first + rimDegrees, last - rimDegrees, UiStyle.cardInner);
    }

    /// <summary>A slice of a disc centred on the hub, from <paramref name="left"/> round to <paramref name="right"/> (arrow degrees).</summary>
    private static void Pie(RectTransform dial, string name, float r, float left, float right, Color colour)
    {
        var rt = UiFactory.Rect(dial, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(2f * r, 2f * r));
        rt.gameObject.AddComponent<Image>(i =>
        {
            i.color = colour;
            i.rounded = r;
            i.type = Image.Type.Filled;
            i.fillMethod = Image.FillMethod.Radial360;
            i.fillOrigin = 0;
            i.fillClockwise = true;
            i.fillAmount = (left - right) / 360f;
            i.raycastTarget = false;
        });
        // A clockwise pie from the top ends on its right edge: turned by its left edge it spans both.
        rt.transform.localRotation = MathUtil.Euler(0f, 0f, left);
    }

    /// <summary>A thin ink line between two zones.</summary>
    private static void Spoke(RectTransform dial, float angle)
    {
        var rt = UiFactory.Rect(dial, "Spoke", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(rim, radius), new Vector2(0.5f, 1f));
        rt.gameObject.AddComponent<Image>(i => { i.color = UiStyle.ink; i.raycastTarget = false; });
        rt.transform.localRotation = MathUtil.Euler(0f, 0f, angle);
    }

    /// <summary>The zones' labels, upright, half way along each band.</summary>
    private static RectTransform MultiplierTexts(RectTransform dial)
    {
        var container = UiFactory.Rect(dial, "MultipliersTexts", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        float r = (radius + innerRadius) * 0.5f + 12f;
        for (int i = 0; i < zoneEdges.Length; i++)
        {
            float mid = (MathF.Min(zoneEdges[i].to, GemsMultiplierMinigame.maxArrowAngle) + zoneEdges[i].from) * 0.5f * MathF.PI / 180f;
            var at = new Vector2(-MathF.Sin(mid) * r, -MathF.Cos(mid) * r);
            var label = UiFactory.Label(container, "Multiplier" + i, "", new Vector2(0.5f, 0.5f), at, new Vector2(60f, 40f), 29f, Color.white);
            label.raycastTarget = false;
        }
        return container;
    }

    /// <summary>A white needle whose diamond point pokes past the rim, turned about the hub.</summary>
    private static RectTransform Arrow(RectTransform dial)
    {
        var arrow = UiFactory.Rect(dial, "ArrowContainer", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        float length = radius + 10f;
        var needle = UiFactory.Panel(arrow, "Needle", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, length - 10f), Color.white, 0.5f);
        needle.rectTransform.pivot = new Vector2(0.5f, 1f);
        needle.shadowOffset = new Vector2(0f, 4f);
        needle.raycastTarget = false;
        var point = UiFactory.Panel(arrow, "Point", new Vector2(0.5f, 0.5f), new Vector2(0f, -(length - 14f)), new Vector2(20f, 20f), Color.white, 0.12f);
        point.raycastTarget = false;
        point.shadow = false;
        point.transform.localRotation = MathUtil.Euler(0f, 0f, 45f);
        return arrow;
    }

    private static void Hub(RectTransform dial)
    {
        var cap = UiFactory.Panel(dial, "Hub", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44f, 44f), UiStyle.gold);
        cap.raycastTarget = false;
        UiFactory.Icon(cap, "gem", new Vector2(0.5f, 0.5f), Vector2.Zero, 26f);
    }

    /// <summary>The small red "AD" tag on the video button's corner.</summary>
    private static void AdTag(Button video)
    {
        var tag = UiFactory.Panel(video, "AdTag", new Vector2(1f, 0f), new Vector2(-18f, 4f), new Vector2(50f, 30f), adRed, 0.3f);
        tag.raycastTarget = false;
        UiFactory.Label(tag, "Label", "AD", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44f, 26f), 20f, Color.white).raycastTarget = false;
    }
}
