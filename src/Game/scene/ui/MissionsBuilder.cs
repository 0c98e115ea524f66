/*
 * Builds the missions popup with its DailyMissionManager, and separately the start-screen button
 * that opens onto it. Build assembles the card from a word section and one row per entry in the
 * slots table, then passes all the live parts to the manager. BuildButton finds that manager by
 * searching the scene, so Build has to run first. The letter tile and the spacer are prefabs
 * rather than finished objects: the manager receives them to fill the word row. GiftIcon is a
 * picture made of plain panels, used here as the prize at the end of the word.
 */
using System.Numerics;
using BrawlerRun.Engine;

namespace BrawlerRun.Game;

/// <summary>
/// The missions popup (the daily word with its countdown over the three mission slots), its
/// button on the start screen, and the letter tiles the word is spelled with.
/// </summary>
public static class MissionsBuilder
{
    /// <summary>Over the start screen and its gear, under the level's end screens and the settings.</summary>
    public const int sortingOrder = 20;
    /// <summary>
    /// Names given to the UI objects. claimButton is a prefix: the slot index is appended, giving
    /// ClaimMissionButton0 to ClaimMissionButton2.
    /// </summary>
    public const string closeButton = "DailyMissionsCloseButton", claimButton = "ClaimMissionButton", button = "MissionsButton";

    private static readonly Vector2 cardSize = new(500f, 780f);
    /// <summary>
    /// The position in this table is the mission index used in every array given to the manager, so
    /// reordering it changes which mission gets which label. The card fits three rows: the last
    /// ends at y 722 of 780, and a fourth would be centred at 794, off the card.
    /// </summary>
    private static readonly (string label, Color colour)[] slots =
    [
        ("EASY", UiStyle.green), ("MEDIUM", UiStyle.orange), ("HARD", UiStyle.red),
    ];

    public static DailyMissionManager Build()
    {
        var canvas = UiFactory.Canvas("DailyMissions", sortingOrder);
        var popup = UiFactory.Dim(canvas, name: "DailyMissionsPopup");
        var card = UiFactory.Card(popup, "MissionsPanel", new Vector2(0f, 20f), cardSize);
        UiFactory.Ribbon(card, "MISSIONS", UiStyle.ribbon, new Vector2(0f, 4f), 340f, 54f);
        var close = UiFactory.IconButton(card, closeButton, "close", UiStyle.red, new Vector2(1f, 0f), new Vector2(-14f, 14f), 72f);
        var word = WordSection(card);
        // Six parallel arrays: index k in each belongs to the same mission. MissionSlot fills one
        // index of all of them per pass.
        var titles = new Text[slots.Length];
        var bars = new Image[slots.Length];
        var frames = new GameObject[slots.Length];
        var counts = new Text[slots.Length];
        var prizes = new Text[slots.Length];
        var claims = new Button[slots.Length];
        for (int k = 0; k < slots.Length; k++)
            MissionSlot(card, k, out titles[k], out bars[k], out frames[k], out counts[k], out prizes[k], out claims[k]);
        var manager = canvas.gameObject.AddComponent<DailyMissionManager>(m =>
        {
            m.popup = popup.gameObject;
            m.remainingTimeText = word.countdown;
            m.dailyMissionWordContainer = word.row;
            m.dailyMissionAdvice = word.advice;
            m.dailyMissionSubtitle = word.subtitle;
            // The manager gets the tile's recipe and makes the letters itself, since the length of
            // the word is not known here.
            m.dailyMissionLetterPrefab = LetterTile(new Vector2(52f, 60f));
            m.dailyMissionLinePrefab = Spacer;
            m.missionsTitle = titles;
            m.missionsProgressionBar = bars;
            m.missionsProgressionFrame = frames;
            m.missionsProgressionText = counts;
            m.missionsGemsPrize = prizes;
            m.claimButtons = claims;
        });
        // Added last because the listener needs the manager, which exists only after AddComponent
        // returns.
        close.onClick.AddListener(manager.ClosePopup);
        return manager;
    }

    /// <summary>The start screen's missions button, on the right under the gear, with its prize badge.</summary>
    public static MissionsButton BuildButton(Canvas startScreen)
    {
        // Mirrors the shop button: the same height (250) and the same distance from the edge (62),
        // but on the right.
        var face = UiFactory.Panel(startScreen, button, new Vector2(1f, 0f), new Vector2(-62f, 250f), new Vector2(92f, 92f), UiStyle.green, UiStyle.stripRounding);
        UiFactory.Icon(face, "check", new Vector2(0.5f, 0.5f), new Vector2(0f, -10f), 54f);
        UiFactory.Label(face, "Label", "MISSIONS", new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(86f, 26f), 20f, Color.white);
        var badge = UiFactory.Panel(face, "PrizeBadge", new Vector2(0f, 0f), new Vector2(6f, 6f), new Vector2(34f, 34f), UiStyle.red);
        badge.raycastTarget = false;
        UiFactory.Label(badge, "Mark", "!", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(30f, 30f), 26f, Color.white);
        // Stands to the left of the button, so it points right, the opposite of the shop's arrow.
        var arrow = OnboardingBuilder.Arrow(face, new Vector2(0f, 0.5f), new Vector2(-62f, 0f), new Vector2(1f, 0f));
        var tap = face.gameObject.AddComponent<Button>();
        return face.gameObject.AddComponent<MissionsButton>(b =>
        {
            b.button = tap;
            b.missionBadge = badge.gameObject;
            b.onboardingArrow = arrow;
            // Looked up at build time, so the field stays null if the popup has not been built
            // yet.
            b.missionsManager = EngineObject.FindObjectOfType<DailyMissionManager>();
        });
    }

    /// <summary>One letter: a gold tile with the letter, a violet cover with a question mark, and a dash to the next tile.</summary>
    public static Prefab LetterTile(Vector2 size) => new("DailyMissionLetter", go =>
    {
        // Comes first because the letter, cover and dash below are parented to this rect.
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = size;
        var face = go.AddComponent<Image>(i =>
        {
            i.color = UiStyle.gold;
            // Corner and font sizes follow the tile size so that any size keeps its look: a 52 by
            // 60 tile gets corners of 10.4, a letter of 43.2 and a question mark of 36.
            i.rounded = size.X * 0.2f;
            i.outlineColor = UiStyle.ink;
            i.outlineWidth = UiStyle.outlineWidth;
            i.shadow = true;
            i.shadowOffset = new Vector2(0f, 4f);
            i.raycastTarget = false;
        });
        var letter = UiFactory.Label(rt, "Letter", "A", new Vector2(0.5f, 0.5f), Vector2.Zero, size, size.Y * 0.72f, Color.white);
        // Made after the letter and just as large, so it hides the letter completely until the
        // controller's letterLockedImage is switched off.
        var cover = UiFactory.Panel(rt, "Locked", new Vector2(0.5f, 0.5f), Vector2.Zero, size, UiStyle.emptySlot, 0.2f);
        cover.raycastTarget = false;
        cover.shadow = false;
        UiFactory.Label(cover, "Mark", "?", new Vector2(0.5f, 0.5f), Vector2.Zero, size, size.Y * 0.6f, UiStyle.caption);
        // Centred 7 past the tile's right edge and 10 wide, so it reaches from 2 to 12 units
        // outside the tile. It is a child of the tile and moves with it, but the controller can
        // switch it separately.
        var dash = UiFactory.Rect(rt, "Line", new Vector2(1f, 0.5f), new Vector2(7f, 0f), new Vector2(10f, 4f));
        dash.gameObject.AddComponent<Image>(i => { i.color = UiStyle.caption; i.rounded = 2f; i.raycastTarget = false; });
        go.AddComponent<DailyMissionLetterController>(c =>
        {
            c.letterText = letter;
            c.letterLockedImage = cover.gameObject;
            c.line = dash.gameObject;
        });
    });

    /// <summary>The gap between two letters, which the first one's dash crosses.</summary>
    private static readonly Prefab Spacer = new("DailyMissionLine", go => go.AddComponent<RectTransform>().sizeDelta = new Vector2(6f, 10f));

    /// <summary>A wrapped present drawn from panels: the box, its lid, a ribbon and a bow.</summary>
    public static RectTransform GiftIcon(Component parent, string name, float size)
    {
        // Every offset and size below is a fraction of the given size, measured from the centre,
        // so the drawing scales as a whole. At size 62 the box is about 48 by 35.
        var root = UiFactory.Rect(parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        Piece(root, "Box", new Vector2(0f, size * 0.14f), new Vector2(size * 0.78f, size * 0.56f), UiStyle.pink, 0.12f);
        Piece(root, "Lid", new Vector2(0f, -size * 0.16f), new Vector2(size * 0.92f, size * 0.22f), UiStyle.red, 0.2f);
        // Drawn after the box and lid so that it crosses both: it runs from -0.32 to 0.44 of the
        // size, just past the lid's top and the box's bottom. The bow comes last and covers its
        // upper end.
        Piece(root, "Ribbon", new Vector2(0f, size * 0.06f), new Vector2(size * 0.16f, size * 0.76f), UiStyle.gold, 0.2f);
        Piece(root, "BowLeft", new Vector2(-size * 0.13f, -size * 0.33f), new Vector2(size * 0.24f, size * 0.2f), UiStyle.gold, 0.5f);
        Piece(root, "BowRight", new Vector2(size * 0.13f, -size * 0.33f), new Vector2(size * 0.24f, size * 0.2f), UiStyle.gold, 0.5f);
        return root;
    }

    /// <summary>
    /// Turns a standard panel into a flat piece of a picture that takes no taps. The outline is a
    /// fixed 2 units and does not scale with the icon.
    /// </summary>
    private static void Piece(RectTransform parent, string name, Vector2 at, Vector2 size, Color colour, float roundness)
    {
        var piece = UiFactory.Panel(parent, name, new Vector2(0.5f, 0.5f), at, size, colour, roundness);
        piece.raycastTarget = false;
        piece.shadow = false;
        piece.outlineWidth = 2f;
    }

    /// <summary>
    /// Carries the four parts of the word section that the manager needs back to Build. Subtitle
    /// and advice travel as objects, to be switched whole; the countdown travels as text, to be
    /// rewritten.
    /// </summary>
    private readonly record struct WordParts(RectTransform row, GameObject subtitle, GameObject advice, Text countdown);

    /// <summary>The daily word: a headline, the hint or the day's-done advice, the row of letters ending in the prize, and the countdown.</summary>
    private static WordParts WordSection(Image card)
    {
        var section = UiFactory.Panel(card, "DailyWord", new Vector2(0.5f, 0f), new Vector2(0f, 205f), new Vector2(460f, 236f), UiStyle.cardInner, 0.12f);
        section.raycastTarget = false;
        section.shadow = false;
        UiFactory.Label(section, "Headline", "DAILY WORD", new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(300f, 40f), 34f, UiStyle.gold);
        var subtitle = UiFactory.Label(section, "Subtitle", "FIND ITS LETTERS IN LEVELS TO WIN A PRIZE", new Vector2(0.5f, 0f), new Vector2(0f, 64f), new Vector2(420f, 28f), 20f, UiStyle.caption);
        var row = UiFactory.Rect(section, "DailyMissionWord", new Vector2(0.5f, 0f), new Vector2(0f, 122f), new Vector2(430f, 70f));
        // The gift is in the row before any letter, so code that fills or clears the row finds it
        // there and has to keep it last.
        GiftIcon(row, "Gift", 62f);
        var advice = UiFactory.Label(section, "DailyMissionAdvice", "TODAY'S WORD IS DONE!\nA NEW ONE COMES AT MIDNIGHT", new Vector2(0.5f, 0f), new Vector2(0f, 112f), new Vector2(420f, 90f), 28f, UiStyle.green);
        // The advice covers y 67 to 157, the same ground as the letter row (87 to 157) and the
        // lower edge of the subtitle. It starts hidden because showing them together would
        // overlap.
        advice.gameObject.SetActive(false);
        var strip = UiFactory.Panel(section, "Countdown", new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(380f, 40f), UiStyle.track);
        strip.raycastTarget = false;
        strip.shadow = false;
        strip.outlineWidth = 0f;
        UiFactory.Icon(strip, "timer", new Vector2(0f, 0.5f), new Vector2(24f, 0f), 32f);
        UiFactory.Label(strip, "Caption", "NEW WORD IN", new Vector2(0f, 0.5f), new Vector2(112f, 0f), new Vector2(140f, 30f), 20f, UiStyle.caption);
        var time = UiFactory.Label(strip, "RemainingTime", "0H 0M 0S", new Vector2(1f, 0.5f), new Vector2(-94f, 0f), new Vector2(176f, 32f), 26f, Color.white);
        return new WordParts(row, subtitle.gameObject, advice.gameObject, time);
    }

    /// <summary>A mission: its difficulty, what to do, a bar with the count (or the claim button once done), and the gems it pays.</summary>
    private static void MissionSlot(Image card, int k, out Text title, out Image bar, out GameObject frame, out Text count, out Text prize, out Button claim)
    {
        var (label, colour) = slots[k];
        // Rows are centred at 410, 538 and 666. With a height of 112 and a step of 128, 16 units
        // stay free between them.
        var row = UiFactory.Panel(card, "Mission" + k, new Vector2(0.5f, 0f), new Vector2(0f, 410f + k * 128f), new Vector2(460f, 112f), UiStyle.cardInner, 0.14f);
        row.raycastTarget = false;
        row.shadow = false;
        // Centred 2 below the row's top edge, so the tag sticks out 12 units above it, into the
        // gap between rows.
        var tag = UiFactory.Panel(row, "Difficulty", new Vector2(0f, 0f), new Vector2(62f, 2f), new Vector2(100f, 28f), colour);
        tag.raycastTarget = false;
        tag.shadow = false;
        UiFactory.Label(tag, "Label", label, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(92f, 24f), 18f, Color.white);
        title = UiFactory.Label(row, "Title", "", new Vector2(0f, 0f), new Vector2(172f, 38f), new Vector2(312f, 34f), 26f, Color.white, TextAnchor.MiddleLeft);
        var track = UiFactory.Panel(row, "ProgressFrame", new Vector2(0f, 0f), new Vector2(172f, 80f), new Vector2(312f, 32f), UiStyle.track);
        track.raycastTarget = false;
        track.shadow = false;
        // The fill is 300 by 22 inside a 312 by 32 track, which leaves a rim of 6 at the sides and
        // 5 above and below.
        bar = HudBuilder.FilledBar(track, "Fill", new Vector2(300f, 22f), colour);
        count = UiFactory.Label(track, "Count", "0/0", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(280f, 28f), 22f, Color.white);
        frame = track.gameObject;
        // Takes the place of the progress bar, so only one of the two should show, and it starts
        // hidden. It is a child of the row, not of the track, so hiding the frame takes the bar
        // and count away but leaves the button.
        claim = UiFactory.Button(row, claimButton + k, "CLAIM", new Vector2(0f, 0f), new Vector2(172f, 78f), new Vector2(240f, 48f), UiStyle.green);
        claim.gameObject.SetActive(false);
        // Starts 346 from the row's left edge, while title and track end at 328. Widening either
        // side uses up that gap of 18.
        var pill = UiFactory.Panel(row, "Prize", new Vector2(1f, 0.5f), new Vector2(-62f, 0f), new Vector2(104f, 76f), UiStyle.pill, 0.3f);
        pill.raycastTarget = false;
        pill.shadow = false;
        UiFactory.Icon(pill, "gem", new Vector2(0.5f, 0f), new Vector2(0f, 24f), 36f);
        prize = UiFactory.Label(pill, "Gems", "0", new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(96f, 30f), 26f, UiStyle.gold);
    }
}
